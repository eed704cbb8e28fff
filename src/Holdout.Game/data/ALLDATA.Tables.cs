using System.Text.Json.Nodes;
using Holdout.Engine;

namespace Holdout.Game.Data;

public static partial class ALLDATA
{
    static readonly string[] Weapon_Fields =
    {
        "Weapon_Index", "Weapon_Name", "Weapon_Type", "Weapon_Reload_Kind", "Speed_Fire", "Speed_Reload", "Atk",
        "Critical", "Totoal_Bullet", "Magazine_MAX", "Normal_Play_FOV", "Normal_Weapon_FOV", "ZoomIn_Play_FOV",
        "ZoomIn_Weapon_FOV", "Aim_Distance_Start", "Aim_Distance_Plus", "Aim_Distance_Minus", "List_Order",
        "Unlock_Gold_Price", "Unlock_Coin_Price", "Upgrade_Coin_Price", "Unlock_Mission_Index", "Bullet_Coin",
        "Fake_Fire_Speed", "Fake_Reload_Speed",
    };

    static readonly string[] Zombie_Fields =
    {
        "Index", "OJ_Type", "Sex", "Atk_Type", "Atk_Distance", "HP", "Power", "Speed", "Atk_Delay",
        "Animator_Idel_Index", "Animator_Move_Index", "Animator_Atk_Index", "Multiply",
    };

    static readonly string[] Stage_Fields =
    {
        "Index", "Map_Index", "Zombie_Index[0]", "Zombie_Index[1]", "Zombie_Index[2]", "Zombie_Index[3]",
        "Zombie_Index[4]", "Zombie_Index[5]", "Zombie_Index[6]", "Zombie_Index[7]", "Zombie_Index[8]",
        "Zombie_Index[9]",
    };

    static readonly string[] Mission_Fields = { "Index", "Mission_Type", "Count", "Reward_Type", "Reward_Value" };

    public static void Weapon_Data_Init() =>
        Table_Init(Weapon_File, "무기 데이터 로드 실패", Read_Weapon_Table, WEAPON_DATA);

    public static void Zombie_Data_Init() =>
        Table_Init(Zombie_File, "좀비 데이터 로드 실패", Read_Zombie_Table, ZOMBIE_DATA);

    public static void Stage_Data_Init() =>
        Table_Init(Stage_File, "스테이지 데이터 로드 실패", Read_Stage_Table, Stage_Data_Class);

    public static void Make_Mission_Data_Init() =>
        Table_Init(Mission_File, "미션 데이터 로드 실패", Read_Mission_Table, MAKE_MISSOIN_DATA);

    /// <summary>Loads one table into its map; a missing or empty file logs the error and leaves it empty.</summary>
    /// <exception cref="DataFileException">a row cannot be converted or a key is used twice.</exception>
    static void Table_Init<T>(string path, string error, Func<string, JsonArray, Dictionary<int, T>> read,
        Dictionary<int, T> table)
    {
        var rows = Text_Data_Load(path);
        if (rows == null)
        {
            Debug.LogError(error);
            return;
        }
        // Converted in full first, so a damaged file leaves the map as it was.
        var records = read(path, rows);
        table.Clear();
        foreach (var (key, record) in records) table.Add(key, record);
    }

    internal static Dictionary<int, WEAPON_DATA_CLASS> Read_Weapon_Table(string path, JsonArray rows) =>
        Read_Table(path, rows, Weapon_Fields, r => new WEAPON_DATA_CLASS
        {
            Weapon_Index = r.Int(0),
            Weapon_Name = r.Text(1),
            Weapon_Type = r.Text(2),
            Weapon_Reload_Kind = r.Text(3),
            Speed_Fire = r.Float(4),
            Speed_Reload = r.Float(5),
            Atk = r.Float(6),
            Critical = r.Float(7),
            Totoal_Bullet = r.Int(8),
            Magazine_MAX = r.Int(9),
            Normal_Play_FOV = r.Float(10),
            Normal_Weapon_FOV = r.Float(11),
            ZoomIn_Play_FOV = r.Float(12),
            ZoomIn_Weapon_FOV = r.Float(13),
            Aim_Distance_Start = r.Float(14),
            Aim_Distance_Plus = r.Float(15),
            Aim_Distance_Minus = r.Float(16),
            List_Order = r.Int(17),
            Unlock_Gold_Price = r.Int(18),
            Unlock_Coin_Price = r.Int(19),
            Upgrade_Coin_Price = r.Int(20),
            Unlock_Mission_Index = r.Int(21),
            Bullet_Coin = r.Int(22),
            Fake_Fire_Speed = r.Int(23),
            Fake_Reload_Speed = r.Int(24),
        }, w => w.Weapon_Index);

    internal static Dictionary<int, ZOMBIE_DATA_CLASS> Read_Zombie_Table(string path, JsonArray rows) =>
        Read_Table(path, rows, Zombie_Fields, r => new ZOMBIE_DATA_CLASS
        {
            Index = r.Int(0),
            OJ_Type = r.Int(1),
            Sex = r.Int(2),
            Atk_Type = r.Int(3),
            Atk_Distance = r.Int(4),
            HP = r.Float(5),
            Power = r.Float(6),
            Speed = r.Int(7),
            Atk_Delay = r.Int(8),
            Animator_Idel_Index = r.Int(9),
            Animator_Move_Index = r.Int(10),
            Animator_Atk_Index = r.Int(11),
            Multiply = r.Int(12),
        }, z => z.Index);

    internal static Dictionary<int, STAGE_DATA_CLASS> Read_Stage_Table(string path, JsonArray rows) =>
        Read_Table(path, rows, Stage_Fields, r =>
        {
            var stage = new STAGE_DATA_CLASS { Index = r.Int(0), Map_Index = r.Int(1), Zombie_Index = new int[10] };
            for (int k = 0; k < 10; k++) stage.Zombie_Index[k] = r.Int(k + 2);
            return stage;
        }, s => s.Index);

    internal static Dictionary<int, MAKE_MISSION_DATA_CLASS> Read_Mission_Table(string path, JsonArray rows) =>
        Read_Table(path, rows, Mission_Fields, r => new MAKE_MISSION_DATA_CLASS
        {
            Index = r.Int(0),
            Mission_Type = r.Int(1),
            Count = r.Int(2),
            Reward_Type = r.Int(3),
            Reward_Value = r.Int(4),
        }, m => m.Index);

    /// <summary>Converts every row in file order into a map keyed by column 0, in file order.</summary>
    static Dictionary<int, T> Read_Table<T>(string path, JsonArray rows, string[] fields, Func<Table_Row, T> make,
        Func<T, int> key)
    {
        var table = new Dictionary<int, T>();
        var first_row = new Dictionary<int, int>();
        for (int i = 0; i < rows.Count; i++)
        {
            var row = new Table_Row(path, i + 1, rows[i], fields);
            var record = make(row);
            int k = key(record);
            if (first_row.TryGetValue(k, out int earlier))
                throw row.Cell_Fault(0, "repeats key " + k + " of row " + earlier);
            first_row[k] = i + 1;
            table.Add(k, record);
        }
        return table;
    }
}
