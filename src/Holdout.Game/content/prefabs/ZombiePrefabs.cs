using Holdout.Engine;
using Holdout.Engine.Animation;
using Holdout.Game.Actors;
using Holdout.Game.Battle;
using Holdout.Game.Core;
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
        // Ordinary kinds come and go all battle long: their removed copies are reused. Bosses are built fresh.
        foreach (var (index, record) in ALLDATA.ZOMBIE_DATA)
            if ((ZOMBIE_TYPE)record.OJ_Type == ZOMBIE_TYPE.NORMAL)
                Holdout.Engine.Prefabs.SetReusable(ZombieModels.Prefab_Path(index), Reusable_Keep);
        if (prewarmHooked) return;
        prewarmHooked = true;
        SceneManager.sceneLoaded += Prewarm_Battle;
    }

    /// <summary>Idle copies kept per kind: enough for a full field of one kind.</summary>
    public const int Reusable_Keep = 24;

    /// <summary>Idle copies of each ordinary kind the battle can draw, made when it has loaded, so that its spawns reuse from the start.</summary>
    public const int Prewarm_Spares = 6;

    static bool prewarmHooked;

    static void Prewarm_Kind(int index)
    {
        if (ALLDATA.ZOMBIE_DATA.TryGetValue(index, out var record) && (ZOMBIE_TYPE)record.OJ_Type == ZOMBIE_TYPE.NORMAL)
            Holdout.Engine.Prefabs.Prewarm(ZombieModels.Prefab_Path(index), Prewarm_Spares);
    }

    /// <summary>Once a battle scene is active, fills the idle copies of the kinds it draws from (behind the loading fade).</summary>
    static void Prewarm_Battle(Scene scene)
    {
        if (GAMEPLAY_Script.Find() == null) return;
        var hub = Link_Script.i;
        if (hub.Play_Mode == PLAY_MODE.SURVIVAL)
        {
            // The waves walk through the stage records, so every kind comes in time.
            foreach (var index in ALLDATA.ZOMBIE_DATA.Keys) Prewarm_Kind(index);
        }
        else
        {
            int number = hub.Play_Mode == PLAY_MODE.BOSS ? hub.Boss_Now_Level : hub.Now_Play_Stage;
            if (ALLDATA.Stage_Data_Class.TryGetValue(GAMEPLAY_Script.Stage_Data_Key(number), out var stage))
                foreach (int index in stage.Zombie_Index) Prewarm_Kind(index);
        }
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
