namespace Holdout.Engine.Animation;

/// <summary>The graph an animator runs: named parameters with defaults, states, and transitions from any state.</summary>
public sealed class AnimatorController
{
    readonly Dictionary<int, (AnimatorControllerParameterType Type, float Default)> parameters = new();
    readonly List<AnimatorState> states = new();

    public IReadOnlyList<AnimatorState> allStates => states;

    /// <summary>The state an animator starts in (the first added, unless set).</summary>
    public AnimatorState? defaultState { get; set; }

    public List<AnimatorTransition> anyStateTransitions { get; } = new();

    public void AddParameter(string name, AnimatorControllerParameterType type, float defaultValue = 0f) =>
        parameters[Animator.StringToHash(name)] = (type, defaultValue);

    internal IReadOnlyDictionary<int, (AnimatorControllerParameterType Type, float Default)> Parameters => parameters;

    public AnimatorState AddState(string name, AnimationClip clip)
    {
        var state = new AnimatorState(name, clip);
        states.Add(state);
        defaultState ??= state;
        return state;
    }

    public AnimatorTransition AddAnyStateTransition(AnimatorState destination, float duration = 0.15f)
    {
        var t = new AnimatorTransition(destination, duration);
        anyStateTransitions.Add(t);
        return t;
    }

    public AnimatorState? FindState(int nameHash)
    {
        foreach (var s in states)
            if (s.nameHash == nameHash) return s;
        return null;
    }
}
