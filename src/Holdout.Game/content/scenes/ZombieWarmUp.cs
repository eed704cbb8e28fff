using Holdout.Game.Content.Models.Zombies;
using Holdout.Game.Data;

namespace Holdout.Game.Content.Scenes;

/// <summary>Prepares the zombie kinds a coming battle draws from, so its first spawns do not stall.</summary>
public static class ZombieWarmUp
{
    /// <summary>Makes the meshes of the kinds the coming battle draws from.</summary>
    public static void Warm(int Stage_Key)
    {
        if (!ALLDATA.Stage_Data_Class.TryGetValue(Stage_Key, out var stage)) return;
        foreach (int index in stage.Zombie_Index.Distinct())
            ZombieModels.Warm(index, ALLDATA.ZOMBIE_DATA.GetValueOrDefault(index));
        // What throwers throw is drawn first in the middle of play as well.
        if (!Holdout.Engine.Rendering.MeshWarmUp.Taken) return;
        Holdout.Engine.Rendering.MeshWarmUp.Ahead(Effects.ThrowEffects.RockMesh);
        Holdout.Engine.Rendering.MeshWarmUp.Ahead(Effects.ThrowEffects.BoneMesh);
        Holdout.Engine.Rendering.MeshWarmUp.Ahead(Effects.ThrowEffects.BigRockMesh);
    }
}
