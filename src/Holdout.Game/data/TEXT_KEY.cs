namespace Holdout.Game.Data;

// Placeholder until the full key list lands.
public static class TEXT_KEY
{
    public const int Yes = 1;
    public const int No = 2;
    public const int OK = 3;
    public const int Loading = 4;
    public const int Quit_Confirm = 5;
    public const int Network_Error_Title = 6;
    public const int Network_Error_Text = 7;
    public const int Stage = 8;
    public const int Raid_Boss = 9;
    public const int Survival = 10;
    public const int Level = 11;
}
