using Holdout.Engine;
using Holdout.Engine.Animation;
using Holdout.Game.Actors;
using Holdout.Game.Content.Models.Zombies;
using Holdout.Game.Data;

namespace Holdout.Game.Content.Prefabs;

/// <summary>
/// "2_Char_Prefab/" + index: a zombie model with its <see cref="ZOMBIE_Script"/> wired to the model's parts, and
/// an <see cref="ANIMATOR_Script"/> on every idle, walk, attack, damage and set-back state of its animator.
/// </summary>
public static class ZombiePrefabs
{
    /// <summary>Registers every kind of the zombie table and both bosses; call once the tables are loaded.</summary>
    public static void Register_All()
    {
        Use_Hooks();
        foreach (var index in ALLDATA.ZOMBIE_DATA.Keys) Register(index);
        foreach (var index in ZombieLooks.Indices) Register(index);
    }

    /// <summary>Registers the template of one zombie kind; the record is read when a zombie is built.</summary>
    public static void Register(int zombieIndex)
    {
        Use_Hooks();
        Holdout.Engine.Prefabs.Register(ZombieModels.Prefab_Path(zombieIndex), () => Build(zombieIndex));
    }

    /// <summary>Makes the zombie animators' state hooks the battle's <see cref="ANIMATOR_Script"/>.</summary>
    public static void Use_Hooks() => ZombieAnimators.State_Hook_Factory = Hook_For;

    static StateMachineBehaviour? Hook_For(string stateName, ZombieStateGroup group) => group switch
    {
        ZombieStateGroup.Idle => new ANIMATOR_Script(STATE_MACHINE.IDLE_ANI_SET),
        ZombieStateGroup.Move => new ANIMATOR_Script(STATE_MACHINE.MOVE_ANI_SET),
        ZombieStateGroup.Attack => new ANIMATOR_Script(STATE_MACHINE.ATTACK_ANI_SET),
        ZombieStateGroup.Damage => new ANIMATOR_Script(STATE_MACHINE.DAMAGE_ANI_SET),
        ZombieStateGroup.SetBack => new ANIMATOR_Script(STATE_MACHINE.SET_BACK),
        _ => null,
    };

    public static GameObject Build(int zombieIndex)
    {
        ALLDATA.ZOMBIE_DATA.TryGetValue(zombieIndex, out var record);
        var root = ZombieModels.Build(zombieIndex, record);
        var model = root.GetComponent<ZombieModel>()!;
        var zombie = root.AddComponent<ZOMBIE_Script>();
        zombie.Ragdoll_OJ = model.Ragdoll_OJ;
        zombie.Throw_Start_Pos_OJ = model.Throw_Start_Pos_OJ;
        zombie.Boss_Weapon_OJ = model.Boss_Weapon_OJ;
        zombie.Stage_Boss_HP = model.Stage_Boss_HP;
        zombie.Stage_Boss_Power = model.Stage_Boss_Power;
        zombie.Stage_Boss_Speed = model.Stage_Boss_Speed;
        zombie.Stage_Boss_Atk_Distance = model.Stage_Boss_Atk_Distance;
        zombie.Stage_Boss_Atk_Delay = model.Stage_Boss_Atk_Delay;
        zombie.Stage_Boss_Atk_Time = model.Stage_Boss_Atk_Time;
        return root;
    }
}
