namespace Holdout.Engine.Tweening;

/// <summary>
/// Curves that shape a tween's progress. The numbers are stable: data and object settings store them as ints.
/// </summary>
public enum Ease
{
    Linear = 0,
    InSine = 1,
    OutSine = 2,
    InOutSine = 3,
    InQuad = 4,
    OutQuad = 5,
    InOutQuad = 6,
    InCubic = 7,
    OutCubic = 8,
    InOutCubic = 9,
    InQuart = 10,
    OutQuart = 11,
    InOutQuart = 12,
    InExpo = 13,
    OutExpo = 14,
    InOutExpo = 15,
    InBack = 16,
    OutBack = 17,
    InOutBack = 18,
    InElastic = 19,
    OutElastic = 20,
    InOutElastic = 21,
    InBounce = 22,
    OutBounce = 23,
    InOutBounce = 24,
    Spring = 25,
}
