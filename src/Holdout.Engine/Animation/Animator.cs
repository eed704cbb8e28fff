namespace Holdout.Engine.Animation;

/// <summary>
/// Runs an <see cref="AnimatorController"/> on a <see cref="Skeleton"/>: parameters decide the transitions,
/// states play their clips (cross-fading between two during a transition), state hooks are called, and the
/// blended pose is written to the bones every frame. A disabled animator leaves the bones alone (ragdolls).
/// </summary>
public class Animator : Behaviour
{
    readonly Dictionary<int, float> values = new();
    readonly Dictionary<AnimatorState, StateMachineBehaviour[]> hooks = new();
    AnimatorController? controllerValue;
    Pose? current, blend;
    AnimatorState? state, next;
    float stateTime, nextTime, fadeTime, fadeDuration;

    /// <summary>A stable id for a parameter or state name (FNV-1a over its UTF-16 code units).</summary>
    public static int StringToHash(string name)
    {
        unchecked
        {
            uint h = 2166136261;
            foreach (char c in name)
            {
                h ^= c;
                h *= 16777619;
            }
            return (int)h;
        }
    }

    public AnimatorController? runtimeAnimatorController
    {
        get => controllerValue;
        set
        {
            controllerValue = value;
            values.Clear();
            hooks.Clear();
            state = next = null;
            if (value == null) return;
            foreach (var (hash, p) in value.Parameters) values[hash] = p.Default;
            foreach (var s in value.allStates)
                hooks[s] = s.BehaviourFactories.Select(f => f()).ToArray();
        }
    }

    public Skeleton? skeleton { get; set; }

    /// <summary>Playback speed of every state (0 freezes the pose).</summary>
    public float speed { get; set; } = 1f;

    public bool isInTransition => next != null;

    /// <summary>A reused copy starts over: parameters at their defaults, no state until the first update enters the default one.</summary>
    protected internal override void OnReuse()
    {
        values.Clear();
        if (controllerValue != null)
            foreach (var (hash, p) in controllerValue.Parameters) values[hash] = p.Default;
        state = next = null;
        stateTime = nextTime = fadeTime = fadeDuration = 0f;
    }

    // ---- parameters ----

    public void SetInteger(int id, int value) => Set(id, value);
    public void SetInteger(string name, int value) => Set(StringToHash(name), value);
    public int GetInteger(int id) => (int)Get(id);
    public int GetInteger(string name) => (int)Get(StringToHash(name));
    public void SetFloat(int id, float value) => Set(id, value);
    public void SetFloat(string name, float value) => Set(StringToHash(name), value);
    public float GetFloat(int id) => Get(id);
    public float GetFloat(string name) => Get(StringToHash(name));
    public void SetBool(int id, bool value) => Set(id, value ? 1f : 0f);
    public void SetBool(string name, bool value) => Set(StringToHash(name), value ? 1f : 0f);
    public bool GetBool(int id) => Get(id) != 0f;
    public bool GetBool(string name) => Get(StringToHash(name)) != 0f;

    void Set(int id, float value)
    {
        if (controllerValue != null && !values.ContainsKey(id))
        {
            Debug.LogWarning($"Animator on {name}: no parameter with id {id}.");
            return;
        }
        values[id] = value;
    }

    float Get(int id) => values.TryGetValue(id, out var v) ? v : 0f;

    // ---- states ----

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex)
    {
        EnsureStarted();
        return state == null ? default : new AnimatorStateInfo(state, stateTime, SpeedOf(state));
    }

    public T[] GetBehaviours<T>() where T : StateMachineBehaviour
    {
        var list = new List<T>();
        foreach (var array in hooks.Values)
            foreach (var h in array)
                if (h is T t && !list.Contains(t)) list.Add(t);
        return list.ToArray();
    }

    /// <summary>Switches to a state at once (from the start, or at a normalised time).</summary>
    public void Play(int stateNameHash, int layer = -1, float normalizedTime = 0f)
    {
        var target = controllerValue?.FindState(stateNameHash);
        if (target == null)
        {
            Debug.LogWarning($"Animator on {name}: no state with id {stateNameHash}.");
            return;
        }
        EnsureStarted();
        if (next != null) Exit(next, nextTime);
        next = null;
        if (state != null) Exit(state, stateTime);
        state = target;
        stateTime = normalizedTime * target.clip.length;
        Enter(target, stateTime);
    }

    public void Play(string stateName, int layer = -1, float normalizedTime = 0f) => Play(StringToHash(stateName), layer, normalizedTime);

    /// <summary>Blends into a state over <paramref name="seconds"/>.</summary>
    public void CrossFadeInFixedTime(int stateNameHash, float seconds)
    {
        var target = controllerValue?.FindState(stateNameHash);
        if (target == null) return;
        EnsureStarted();
        Begin(target, seconds);
    }

    protected internal override void Update()
    {
        if (controllerValue == null || skeleton == null) return;
        EnsureStarted();
        if (state == null) return;
        float dt = Time.deltaTime;

        if (next == null) CheckTransitions();

        stateTime += dt * SpeedOf(state);
        Update(state, stateTime);
        if (next != null)
        {
            nextTime += dt * SpeedOf(next);
            fadeTime += dt * MathF.Max(speed, 0f);
            Update(next, nextTime);
        }

        current ??= new Pose(skeleton.bones.Length);
        state.clip.Sample(skeleton, current, stateTime);
        if (next != null)
        {
            blend ??= new Pose(skeleton.bones.Length);
            next.clip.Sample(skeleton, blend, nextTime);
            float w = fadeDuration <= 0f ? 1f : fadeTime / fadeDuration;
            current.BlendTowards(blend, w);
            if (w >= 1f) Finish();
        }
        skeleton.Apply(current);
    }

    void CheckTransitions()
    {
        foreach (var t in controllerValue!.anyStateTransitions)
        {
            if (t.destination == state && !t.canTransitionToSelf) continue;
            if (Ready(t)) { Begin(t.destination, t.duration); return; }
        }
        foreach (var t in state!.transitions)
            if (Ready(t)) { Begin(t.destination, t.duration); return; }
    }

    bool Ready(AnimatorTransition t)
    {
        if (t.hasExitTime && stateTime / state!.clip.length < t.exitTime) return false;
        foreach (var c in t.conditions)
            if (!c.Holds(Get(c.parameterHash))) return false;
        // A transition with neither conditions nor exit time would fire every frame.
        return t.conditions.Count > 0 || t.hasExitTime;
    }

    void Begin(AnimatorState target, float duration)
    {
        if (next != null) Finish();
        if (duration <= 0f || state == null)
        {
            if (state != null) Exit(state, stateTime);
            state = target;
            stateTime = 0f;
            Enter(target, 0f);
            return;
        }
        next = target;
        nextTime = 0f;
        fadeTime = 0f;
        fadeDuration = duration;
        Enter(target, 0f);
    }

    void Finish()
    {
        Exit(state!, stateTime);
        state = next;
        stateTime = nextTime;
        next = null;
    }

    void EnsureStarted()
    {
        if (state != null || controllerValue?.defaultState == null) return;
        state = controllerValue.defaultState;
        stateTime = 0f;
        Enter(state, 0f);
    }

    float SpeedOf(AnimatorState s)
    {
        float v = s.speed * speed;
        if (s.speedParameterHash != 0) v *= Get(s.speedParameterHash);
        return v;
    }

    void Enter(AnimatorState s, float time)
    {
        if (!hooks.TryGetValue(s, out var list)) return;
        foreach (var h in list)
            h.OnStateEnter(this, new AnimatorStateInfo(s, time, SpeedOf(s)), 0);
    }

    void Update(AnimatorState s, float time)
    {
        if (!hooks.TryGetValue(s, out var list)) return;
        foreach (var h in list)
            h.OnStateUpdate(this, new AnimatorStateInfo(s, time, SpeedOf(s)), 0);
    }

    void Exit(AnimatorState s, float time)
    {
        if (!hooks.TryGetValue(s, out var list)) return;
        foreach (var h in list)
            h.OnStateExit(this, new AnimatorStateInfo(s, time, SpeedOf(s)), 0);
    }
}
