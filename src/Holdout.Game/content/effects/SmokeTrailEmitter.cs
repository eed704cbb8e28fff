using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Rendering;

namespace Holdout.Game.Content.Effects;

/// <summary>
/// Lays puffs of a world-space particle system evenly along the path its object flew this frame, so a fast
/// rocket leaves an unbroken smoke trail instead of one blob per frame.
/// </summary>
public sealed class SmokeTrailEmitter : Behaviour
{
    public ParticleSystem? system;

    /// <summary>Distance between puffs along the path.</summary>
    public float spacing = 0.12f;

    /// <summary>At most this many puffs per frame, whatever the speed.</summary>
    public int maxPerFrame = 12;

    Vector3 last;
    bool hasLast;
    float carry;

    protected override void LateUpdate()
    {
        if (system == null) return;
        var t = system.transform;
        var now = t.position;
        if (!hasLast)
        {
            last = now;
            hasLast = true;
            return;
        }
        float distance = Vector3.Distance(last, now);
        if (distance > 0f && spacing > 0f)
        {
            carry += distance;
            int n = Math.Min((int)(carry / spacing), maxPerFrame);
            carry -= n * spacing;
            if (carry > spacing) carry = 0f;
            for (int i = 1; i <= n; i++)
            {
                t.position = Vector3.Lerp(last, now, i / (float)n);
                system.Emit(1);
            }
            t.position = now;
        }
        last = now;
    }
}
