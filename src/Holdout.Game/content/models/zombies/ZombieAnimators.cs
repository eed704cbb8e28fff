using Holdout.Engine.Animation;

namespace Holdout.Game.Content.Models.Zombies;

/// <summary>
/// The animator graphs of the zombie models, one per kind, shared by every zombie of that kind.
/// Ordinary zombies and the raid boss: the integer parameters are one-shot requests — the graph moves to the
/// variant a parameter names as soon as it is non-zero ("Idel_Index" → "idleN", "Move_Index" → "walkN",
/// "Atk_Index" → "attackN", "Damage_Index" → "damageN"), and the battle's state hooks write them back to 0.
/// "die1" to "die5" are played by name. The stage boss has the states "Idle", "Walk", "Attack" and "Roar" and is
/// cross-faded between them. Every state plays at its speed times "Ani_Speed".
/// </summary>
public static class ZombieAnimators
{
    public const string Ani_Speed = "Ani_Speed";
    public const string Idel_Index = "Idel_Index";
    public const string Move_Index = "Move_Index";
    public const string Atk_Index = "Atk_Index";
    public const string Damage_Index = "Damage_Index";
    public const string Rise_Check = "Rise_Check";
    public const string Anger_Check = "Anger_Check";
    public const string Set_Back = "setback";

    public const int Idle_Variants = 3, Walk_Variants = 6, Attack_Variants = 4, Damage_Variants = 3, Die_Variants = 5;

    const float Fade = 0.2f;

    static readonly Dictionary<(ZombieLook Look, int Idle), AnimatorController> Cache = new();

    /// <summary>
    /// Makes the battle's hook for a state (by state name and group), or null for none. Read whenever an animator
    /// takes a graph, so it may be set before or after graphs were made, but before the zombies are built.
    /// </summary>
    public static Func<string, ZombieStateGroup, StateMachineBehaviour?>? State_Hook_Factory { get; set; }

    /// <summary>The graph of a look; <paramref name="idleIndex"/> is the idle the one-shot states fall back to.</summary>
    public static AnimatorController For(ZombieLook look, int idleIndex)
    {
        idleIndex = Math.Clamp(idleIndex, 1, Idle_Variants);
        if (!Cache.TryGetValue((look, idleIndex), out var controller))
        {
            var style = new ZombieClipStyle(new ZombieProportions(look).Scale, look.Shield, look.Body);
            controller = look.Body == ZombieBody.StageBoss ? StageBoss(style) : Ordinary(style, idleIndex, look.Body == ZombieBody.RaidBoss);
            Cache[(look, idleIndex)] = controller;
        }
        return controller;
    }

    /// <summary>What a state is for, by its name.</summary>
    public static ZombieStateGroup GroupOf(string stateName) => stateName switch
    {
        "Idle" => ZombieStateGroup.Idle,
        "Walk" => ZombieStateGroup.Move,
        "Attack" => ZombieStateGroup.Attack,
        "Roar" => ZombieStateGroup.Damage,
        Set_Back => ZombieStateGroup.SetBack,
        _ when stateName.StartsWith("idle", StringComparison.Ordinal) => ZombieStateGroup.Idle,
        _ when stateName.StartsWith("walk", StringComparison.Ordinal) => ZombieStateGroup.Move,
        _ when stateName.StartsWith("attack", StringComparison.Ordinal) => ZombieStateGroup.Attack,
        _ when stateName.StartsWith("damage", StringComparison.Ordinal) => ZombieStateGroup.Damage,
        _ => ZombieStateGroup.Other,
    };

    static AnimatorController Ordinary(ZombieClipStyle style, int idleIndex, bool raidBoss)
    {
        var c = NewController();
        var idles = new AnimatorState[Idle_Variants];
        for (int v = 1; v <= Idle_Variants; v++)
            idles[v - 1] = Add(c, raidBoss && v == 1 ? ZombieClips.BossIdle("idle1", style) : ZombieClips.Idle(v, style));
        c.defaultState = idles[idleIndex - 1];
        var home = idles[idleIndex - 1];

        for (int v = 1; v <= Damage_Variants; v++)
            Request(c, Add(c, ZombieClips.Damage(v, style)), Damage_Index, v, home, selfRestart: true);
        for (int v = 1; v <= Attack_Variants; v++)
            Request(c, Add(c, raidBoss && v == 1 ? ZombieClips.BossThrow("attack1", style) : ZombieClips.Attack(v, style)), Atk_Index, v, home);
        for (int v = 1; v <= Walk_Variants; v++)
            Request(c, Add(c, raidBoss && v == 1 ? ZombieClips.BossWalk("walk1", style) : ZombieClips.Walk(v, style)), Move_Index, v, null);
        for (int v = 1; v <= Idle_Variants; v++)
            Request(c, idles[v - 1], Idel_Index, v, null);
        for (int v = 1; v <= Die_Variants; v++) Add(c, ZombieClips.Die(v, style));

        Flag(c, Add(c, ZombieClips.Rise(style)), Rise_Check, home);
        Flag(c, Add(c, ZombieClips.Anger("anger", 1.6f, style)), Anger_Check, home);
        Flag(c, Add(c, ZombieClips.SetBack(style)), Set_Back, home);
        return c;
    }

    static AnimatorController StageBoss(ZombieClipStyle style)
    {
        var c = NewController();
        var idle = Add(c, ZombieClips.BossIdle("Idle", style));
        Add(c, ZombieClips.BossWalk("Walk", style));
        var attack = Add(c, ZombieClips.BossSlam("Attack", style));
        var roar = Add(c, ZombieClips.Anger("Roar", 3.0f, style));
        Return(attack, idle);
        Return(roar, idle);
        Flag(c, roar, Anger_Check, null);
        for (int v = 1; v <= Die_Variants; v++) Add(c, ZombieClips.Die(v, style));
        c.defaultState = idle;
        return c;
    }

    static AnimatorController NewController()
    {
        var c = new AnimatorController();
        c.AddParameter(Ani_Speed, AnimatorControllerParameterType.Float, 1f);
        c.AddParameter(Idel_Index, AnimatorControllerParameterType.Int);
        c.AddParameter(Move_Index, AnimatorControllerParameterType.Int);
        c.AddParameter(Atk_Index, AnimatorControllerParameterType.Int);
        c.AddParameter(Damage_Index, AnimatorControllerParameterType.Int);
        c.AddParameter(Rise_Check, AnimatorControllerParameterType.Bool);
        c.AddParameter(Anger_Check, AnimatorControllerParameterType.Bool);
        c.AddParameter(Set_Back, AnimatorControllerParameterType.Bool);
        return c;
    }

    static AnimatorState Add(AnimatorController c, AnimationClip clip)
    {
        var state = c.AddState(clip.name, clip);
        state.speedParameterHash = Animator.StringToHash(Ani_Speed);
        string name = clip.name;
        var group = GroupOf(name);
        state.AddBehaviour(() => State_Hook_Factory?.Invoke(name, group) ?? NoHook.Instance);
        return state;
    }

    /// <summary>Any state → <paramref name="state"/> while the integer parameter holds <paramref name="value"/>.</summary>
    static void Request(AnimatorController c, AnimatorState state, string parameter, int value, AnimatorState? home, bool selfRestart = false)
    {
        var t = c.AddAnyStateTransition(state, Fade);
        t.AddCondition(AnimatorConditionMode.Equals, value, parameter);
        t.canTransitionToSelf = selfRestart;
        if (home != null) Return(state, home);
    }

    /// <summary>A bool request; the state's own hook clears the flag on entry, so one request plays it once.</summary>
    static void Flag(AnimatorController c, AnimatorState state, string parameter, AnimatorState? home)
    {
        var t = c.AddAnyStateTransition(state, Fade);
        t.AddCondition(AnimatorConditionMode.If, 0f, parameter);
        state.AddBehaviour(() => new ClearFlagOnEnter(parameter));
        if (home != null) Return(state, home);
    }

    /// <summary>A one-shot state falls back to idle at its end, should no hook have asked for it first.</summary>
    static void Return(AnimatorState from, AnimatorState to)
    {
        var t = from.AddTransition(to, Fade);
        t.hasExitTime = true;
        t.exitTime = 1f;
    }

    sealed class NoHook : StateMachineBehaviour
    {
        public static readonly NoHook Instance = new();
    }

    sealed class ClearFlagOnEnter(string parameter) : StateMachineBehaviour
    {
        readonly int id = Animator.StringToHash(parameter);

        public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => animator.SetBool(id, false);
    }
}
