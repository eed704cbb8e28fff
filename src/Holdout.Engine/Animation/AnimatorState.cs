namespace Holdout.Engine.Animation;

/// <summary>A state of an animator graph: a clip, its speed (optionally times a float parameter), hooks and ways out.</summary>
public sealed class AnimatorState
{
    internal readonly List<Func<StateMachineBehaviour>> BehaviourFactories = new();

    internal AnimatorState(string name, AnimationClip clip)
    {
        this.name = name;
        nameHash = Animator.StringToHash(name);
        this.clip = clip;
    }

    public string name { get; }
    public int nameHash { get; }
    public AnimationClip clip { get; }
    public float speed { get; set; } = 1f;

    /// <summary>A float parameter the speed is multiplied by; 0 for none.</summary>
    public int speedParameterHash { get; set; }

    public List<AnimatorTransition> transitions { get; } = new();

    public AnimatorTransition AddTransition(AnimatorState destination, float duration = 0.15f)
    {
        var t = new AnimatorTransition(destination, duration);
        transitions.Add(t);
        return t;
    }

    /// <summary>Each animator that uses this state gets its own hook from the factory.</summary>
    public void AddBehaviour(Func<StateMachineBehaviour> factory) => BehaviourFactories.Add(factory);
}
