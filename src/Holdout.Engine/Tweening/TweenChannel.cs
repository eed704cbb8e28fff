namespace Holdout.Engine.Tweening;

/// <summary>What a tween drives.</summary>
public enum TweenChannel
{
    Move,
    Scale,
    Rotate,
    Value,
}
