namespace Holdout.Engine.Animation;

/// <summary>A change to another state when every condition holds (and, with an exit time, once the clip got that far).</summary>
public sealed class AnimatorTransition
{
    internal AnimatorTransition(AnimatorState destination, float duration)
    {
        this.destination = destination;
        this.duration = duration;
    }

    public AnimatorState destination { get; }

    /// <summary>Cross-fade length in seconds.</summary>
    public float duration { get; set; }

    /// <summary>With an exit time the transition waits until the source clip reached <see cref="exitTime"/> (normalised).</summary>
    public bool hasExitTime { get; set; }
    public float exitTime { get; set; } = 1f;

    /// <summary>An any-state transition may restart the state it leads to only when this is set.</summary>
    public bool canTransitionToSelf { get; set; }

    public List<AnimatorCondition> conditions { get; } = new();

    public AnimatorTransition AddCondition(AnimatorConditionMode mode, float threshold, string parameter)
    {
        conditions.Add(new AnimatorCondition(mode, Animator.StringToHash(parameter), threshold));
        return this;
    }
}
