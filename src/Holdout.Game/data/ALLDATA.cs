namespace Holdout.Game.Data;

/// <summary>The static tables, loaded once at start-up and read-only afterwards.</summary>
public static partial class ALLDATA
{
    public static readonly string[] Language_Kind =
        { "en", "kr", "jp", "zhhans", "zhhant", "pt", "es", "id", "fr", "de", "it", "ru", "th", "tr", "vi" };

    public static readonly Dictionary<int, WEAPON_DATA_CLASS> WEAPON_DATA = new();
    public static readonly Dictionary<int, ZOMBIE_DATA_CLASS> ZOMBIE_DATA = new();
    public static readonly Dictionary<int, STAGE_DATA_CLASS> Stage_Data_Class = new();
    public static readonly Dictionary<int, MAKE_MISSION_DATA_CLASS> MAKE_MISSOIN_DATA = new();
    public static Dictionary<int, TEXT_DATA_CLASS>[]? TEXT_DATA;

    public const string Weapon_File = "110_DataFile/encry_Weapon";
    public const string Zombie_File = "110_DataFile/encry_zombie";
    public const string Stage_File = "110_DataFile/encry_stage_zombie";
    public const string Mission_File = "110_DataFile/encry_mission";

    /// <summary>The resource path of the text file of one language code.</summary>
    public static string Language_File(string code) => "111_LanguageFile/" + code + "/TextData";
}
