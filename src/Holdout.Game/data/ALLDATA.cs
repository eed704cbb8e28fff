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

    // TODO: tables, loaders and the start-up check land with the data work.
    public static void Make_Text_Data_Init() { }
    public static void Weapon_Data_Init() { }
    public static void Zombie_Data_Init() { }
    public static void Stage_Data_Init() { }
    public static void Make_Mission_Data_Init() { }
    public static void Check_All_Files() { }
}
