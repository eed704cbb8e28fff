using Holdout.Engine;
using Holdout.Engine.Animation;
using Holdout.Game.Data;

namespace Holdout.Game.Content.Models.Zombies;

/// <summary>
/// Builds the object of a zombie kind: a root named like the kind with the animator, a navigation agent and
/// obstacle (both off), the jointed body with its ragdoll and colliders, and a <see cref="ZombieModel"/> that lists
/// the parts. A prefab for "2_Char_Prefab/" + index is one line: <c>Prefabs.Register(path, () => Build(index, row).gameObject ...)</c>.
/// </summary>
public static class ZombieModels
{
    public const string Prefab_Folder = "2_Char_Prefab/";

    /// <summary>Builds a zombie of <paramref name="zombieIndex"/>; the record (if any) picks the idle it returns to and dresses unknown kinds.</summary>
    public static GameObject Build(int zombieIndex, ZOMBIE_DATA_CLASS? record)
    {
        var look = ZombieLooks.For(zombieIndex, record);
        var model = ZombieRig.Build(zombieIndex.ToString(System.Globalization.CultureInfo.InvariantCulture), look);
        model.Zombie_Index = zombieIndex;
        var animator = model.gameObject.AddComponent<Animator>();
        animator.skeleton = model.Skeleton;
        animator.runtimeAnimatorController = ZombieAnimators.For(look, record?.Animator_Idel_Index ?? 1);
        model.Animator = animator;
        return model.gameObject;
    }

    /// <summary>The resource path the battle registers a kind's template under.</summary>
    public static string Prefab_Path(int zombieIndex) => Prefab_Folder + zombieIndex.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Makes a kind's meshes and graph ahead of its first zombie (at scene load), so a spawn costs only the objects.</summary>
    public static void Warm(int zombieIndex, ZOMBIE_DATA_CLASS? record)
    {
        ZombieMeshes.For(ZombieLooks.For(zombieIndex, record));
        Controller_For(zombieIndex, record);
    }

    /// <summary>The graph zombies of this kind get, for attaching hooks to states by name before building.</summary>
    public static AnimatorController Controller_For(int zombieIndex, ZOMBIE_DATA_CLASS? record) =>
        ZombieAnimators.For(ZombieLooks.For(zombieIndex, record), record?.Animator_Idel_Index ?? 1);
}
