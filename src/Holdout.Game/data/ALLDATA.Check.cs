using Holdout.Game.Actors;
using Holdout.Game.Menu;

namespace Holdout.Game.Data;

public static partial class ALLDATA
{
    /// <summary>Weapon keys the game names: the shop list, the first weapon and the grenade.</summary>
    internal static readonly int[] Required_Weapons =
        { 10000, 11000, 12100, 13100, 13300, 14000, 15200, 17000, 19001, 13000, 15000, 16000, 16001, 19000 };

    /// <summary>Special enemy keys the spawner uses without a stage pool.</summary>
    internal const int Raid_Boss_Index = 40000, Stage_Boss_Index = 50000;

    /// <summary>Stage records the game plays: 1 to the loop count.</summary>
    internal const int Stage_Record_Count = 100;

    /// <summary>
    /// Loads every table and language file without touching the live tables and throws on the first fault:
    /// a missing, undecipherable or malformed file, a missing or ill-typed cell, a repeated key, or a
    /// reference to a zombie, weapon, stage or mission the tables lack.
    /// </summary>
    /// <exception cref="DataFileException">names the file and, for a row fault, the row and column.</exception>
    public static void Check_All_Files()
    {
        var weapons = Read_Weapon_Table(Weapon_File, Load_Array(Weapon_File, decrypt: true, strict: true)!);
        var zombies = Read_Zombie_Table(Zombie_File, Load_Array(Zombie_File, decrypt: true, strict: true)!);
        var stages = Read_Stage_Table(Stage_File, Load_Array(Stage_File, decrypt: true, strict: true)!);
        var missions = Read_Mission_Table(Mission_File, Load_Array(Mission_File, decrypt: true, strict: true)!);
        foreach (var code in Language_Kind)
        {
            var path = Language_File(code);
            Read_Text_Table(path, Load_Array(path, decrypt: false, strict: true)!);
        }

        foreach (int w in Required_Weapons)
            if (!weapons.ContainsKey(w))
                throw new DataFileException(Weapon_File, "weapon " + w + " is missing");
        int weapon_row = 0;
        foreach (var weapon in weapons.Values)
        {
            weapon_row++;
            if (weapon.Unlock_Mission_Index != 0 && !missions.ContainsKey(weapon.Unlock_Mission_Index))
                throw new DataFileException(Weapon_File, "row " + weapon_row + ", column 21 (Unlock_Mission_Index) names unknown mission " + weapon.Unlock_Mission_Index);
        }

        foreach (int z in new[] { Raid_Boss_Index, Stage_Boss_Index })
            if (!zombies.ContainsKey(z))
                throw new DataFileException(Zombie_File, "boss " + z + " is missing");

        int zombie_row = 0;
        foreach (var zombie in zombies.Values)
        {
            zombie_row++;
            In_Enum<ZOMBIE_TYPE>(Zombie_File, zombie_row, 1, "OJ_Type", zombie.OJ_Type);
            In_Enum<ZOMBIE_ATK_TYPE>(Zombie_File, zombie_row, 3, "Atk_Type", zombie.Atk_Type);
        }

        for (int s = 1; s <= Stage_Record_Count; s++)
            if (!stages.ContainsKey(s))
                throw new DataFileException(Stage_File, "stage " + s + " is missing");
        int stage_row = 0;
        foreach (var stage in stages.Values)
        {
            stage_row++;
            for (int k = 0; k < stage.Zombie_Index.Length; k++)
                if (!zombies.ContainsKey(stage.Zombie_Index[k]))
                    throw new DataFileException(Stage_File, "row " + stage_row + ", column " + (k + 2) + " (Zombie_Index[" + k + "]) names unknown zombie " + stage.Zombie_Index[k]);
        }

        int mission_row = 0;
        foreach (var mission in missions.Values)
        {
            mission_row++;
            In_Enum<MISSION_TYPE>(Mission_File, mission_row, 1, "Mission_Type", mission.Mission_Type);
            In_Enum<MISSION_REWARD_TYPE>(Mission_File, mission_row, 3, "Reward_Type", mission.Reward_Type);
        }

        foreach (MISSION_INDEX m in Enum.GetValues<MISSION_INDEX>())
            if (!missions.ContainsKey((int)m))
                throw new DataFileException(Mission_File, "mission " + (int)m + " is missing");
    }

    /// <summary>An enumeration column must hold one of its values.</summary>
    static void In_Enum<E>(string path, int row, int column, string field, int value) where E : struct, Enum
    {
        if (!Enum.IsDefined(typeof(E), value))
            throw new DataFileException(path, "row " + row + ", column " + column + " (" + field + ") value " + value + " is no " + typeof(E).Name);
    }
}
