using Holdout.Engine;
using Holdout.Game.Actors;
using Holdout.Game.Battle;
using Holdout.Game.Content.Models.Zombies;
using Holdout.Game.Data;

namespace Holdout.Game.Content.Scenes;

/// <summary>
/// The enemy templates "2_Char_Prefab/" + index: one per kind of the loaded zombie table and both bosses, each a
/// zombie model with its <see cref="ZOMBIE_Script"/> on the root. Registered when a battle scene is built, since
/// the table is loaded only by the hub's start-up.
/// </summary>
public static class ZombiePrefabs
{
    public static void Register()
    {
        foreach (var (index, record) in ALLDATA.ZOMBIE_DATA) Register(index, record);
        Register(GAMEPLAY_Script.Raid_Boss_Index, null);
        Register(GAMEPLAY_Script.Stage_Boss_Index, null);
    }

    /// <summary>Makes the meshes of the kinds the coming battle draws from, so the first spawns do not stall.</summary>
    public static void Warm(int Stage_Key)
    {
        if (!ALLDATA.Stage_Data_Class.TryGetValue(Stage_Key, out var stage)) return;
        foreach (int index in stage.Zombie_Index.Distinct())
            ZombieModels.Warm(index, ALLDATA.ZOMBIE_DATA.GetValueOrDefault(index));
    }

    static void Register(int index, ZOMBIE_DATA_CLASS? record)
    {
        string path = ZombieModels.Prefab_Path(index);
        if (Holdout.Engine.Prefabs.Exists(path)) return;
        Holdout.Engine.Prefabs.Register(path, () =>
        {
            var go = ZombieModels.Build(index, record);
            go.AddComponent<ZOMBIE_Script>();
            return go;
        });
    }
}
