using Holdout.Engine;
using Holdout.Engine.Rendering;

namespace Holdout.Game.Content.Effects;

/// <summary>Keeps a wide faint line on the points of a thin bright one, so a tracer the logic moves glows along its length.</summary>
public sealed class LineGlow : Behaviour
{
    public LineRenderer? source;
    LineRenderer? glow;

    protected override void Awake() => glow = GetComponent<LineRenderer>();

    /// <summary>A fresh glow lies on the origin until its first late update; a reused one must not flash on its last points.</summary>
    protected override void OnReuse()
    {
        if (glow == null) return;
        for (int i = 0; i < glow.positionCount; i++) glow.SetPosition(i, System.Numerics.Vector3.Zero);
    }

    protected override void LateUpdate()
    {
        if (source == null || glow == null) return;
        glow.enabled = source.enabled;
        if (glow.positionCount != source.positionCount) glow.positionCount = source.positionCount;
        for (int i = 0; i < source.positionCount; i++) glow.SetPosition(i, source.GetPosition(i));
    }
}
