namespace Holdout.Engine.Tweening;

/// <summary>Conversions of stored int settings to loop kinds.</summary>
public static class LoopTypes
{
    /// <summary>
    /// The loop kind of a repeating channel whose ease field holds the loop kind instead of a curve
    /// (such a channel plays with <see cref="Ease.Linear"/>). The field's int is read as a
    /// <see cref="LoopType"/> number: 2 is <see cref="LoopType.PingPong"/>, 3 <see cref="LoopType.Clamp"/>;
    /// every other value, 0 included, is <see cref="LoopType.Loop"/>, because the channel was asked to repeat
    /// and a default ease field (0, Linear) must not silently turn it into a one-shot.
    /// </summary>
    public static LoopType FromEaseField(int easeField) => easeField switch
    {
        (int)LoopType.PingPong => LoopType.PingPong,
        (int)LoopType.Clamp => LoopType.Clamp,
        _ => LoopType.Loop,
    };

    /// <inheritdoc cref="FromEaseField(int)"/>
    public static LoopType FromEaseField(Ease easeField) => FromEaseField((int)easeField);
}
