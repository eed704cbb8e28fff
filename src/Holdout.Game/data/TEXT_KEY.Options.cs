namespace Holdout.Game.Data;

public static partial class TEXT_KEY
{
    // Options: pages, the desktop's own rows and the battle keys
    /// <summary>General</summary>
    public const int Page_General = 1420;
    /// <summary>Controls</summary>
    public const int Page_Controls = 1421;
    /// <summary>Keys</summary>
    public const int Page_Keys = 1422;
    /// <summary>Language</summary>
    public const int Language = 1423;
    /// <summary>Field of View</summary>
    public const int Field_Of_View = 1424;
    /// <summary>Screen Effects</summary>
    public const int Screen_Effects = 1425;
    /// <summary>Full</summary>
    public const int Effects_Full = 1426;
    /// <summary>Reduced</summary>
    public const int Effects_Reduced = 1427;
    /// <summary>Gamepad Sensitivity</summary>
    public const int Pad_Sensitivity = 1428;
    /// <summary>Record Battles</summary>
    public const int Record_Battles = 1429;
    /// <summary>Press a key…</summary>
    public const int Press_A_Key = 1430;
    /// <summary>Defaults</summary>
    public const int Key_Defaults = 1431;
    /// <summary>Fire</summary>
    public const int Action_Fire = 1432;
    /// <summary>Zoom</summary>
    public const int Action_Zoom = 1433;
    /// <summary>Reload</summary>
    public const int Action_Reload = 1434;
    /// <summary>Grenade</summary>
    public const int Action_Grenade = 1435;
    /// <summary>Change Weapon</summary>
    public const int Action_Weapon_Change = 1436;
    /// <summary>Automatic Fire</summary>
    public const int Action_Auto_Fire = 1437;
    /// <summary>Pause</summary>
    public const int Action_Pause = 1438;
    /// <summary>Click an action, then press its new key. Esc cancels.</summary>
    public const int Keys_Note = 1439;
    /// <summary>Weaker hurt pixelation and camera shake.</summary>
    public const int Reduced_Effects_Note = 1440;
    /// <summary>The Colossus</summary>
    public const int Raid_Boss_Name = 1441;
    /// <summary>The Butcher</summary>
    public const int Stage_Boss_Name = 1442;
    /// <summary>The left mouse button also fires, the right one zooms.</summary>
    public const int Keys_Mouse_Note = 1443;
}
