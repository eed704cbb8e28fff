using System.Numerics;

namespace Holdout.Engine.UI;

/// <summary>Where focus goes when the player pushes a direction: the nearest target that way.</summary>
public static class FocusSearch
{
    /// <summary>A target to the side costs this many times its sideways gap …</summary>
    public const float Sideways_Weight = 2f;
    /// <summary>… and this many times the sideways distance between the centres (the nearer row breaks ties).</summary>
    public const float Centre_Weight = 0.5f;

    /// <summary>
    /// The index of the rectangle nearest <paramref name="from"/> in <paramref name="direction"/> (a unit step on
    /// one axis, y up), or −1 when none lies that way. A target lies that way when it overlaps the row (or column)
    /// or its centre is within 45° of the direction (the nearer line first); so a button far down and a little
    /// to the right is "down", not "right". Distance ahead is measured between centres, sideways mostly as the gap between the two
    /// rectangles, so a wide button straight above is not beaten by a small one off to the side.
    /// </summary>
    public static int Next(Rect from, Vector2 direction, IReadOnlyList<Rect> targets, int self = -1)
    {
        int near = Next(from, direction, targets, self, Near_Slope);
        return near >= 0 ? near : Next(from, direction, targets, self, 1f);
    }

    /// <summary>First within about 27° of the direction; only when nothing lies there, within 45°.</summary>
    const float Near_Slope = 0.5f;

    static int Next(Rect from, Vector2 direction, IReadOnlyList<Rect> targets, int self, float slope)
    {
        int best = -1;
        float bestScore = float.MaxValue;
        var origin = from.center;
        bool horizontal = MathF.Abs(direction.X) > MathF.Abs(direction.Y);
        for (int i = 0; i < targets.Count; i++)
        {
            if (i == self) continue;
            var t = targets[i];
            float ahead = Vector2.Dot(t.center - origin, direction);
            // Half a pixel ahead is the same row or column.
            if (ahead <= 0.5f) continue;
            float gap = horizontal ? Gap(from.y, from.height, t.y, t.height) : Gap(from.x, from.width, t.x, t.width);
            float side = horizontal ? MathF.Abs(t.center.Y - origin.Y) : MathF.Abs(t.center.X - origin.X);
            if (gap > 0f && side > ahead * slope) continue;
            float score = ahead + gap * Sideways_Weight + side * Centre_Weight;
            if (score >= bestScore) continue;
            bestScore = score;
            best = i;
        }
        return best;
    }

    /// <summary>The index of the rectangle whose centre is nearest a point, or −1 for none.</summary>
    public static int Nearest(Vector2 point, IReadOnlyList<Rect> targets)
    {
        int best = -1;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < targets.Count; i++)
        {
            float d = Vector2.DistanceSquared(targets[i].center, point);
            if (d >= bestDistance) continue;
            bestDistance = d;
            best = i;
        }
        return best;
    }

    static float Gap(float a, float aSize, float b, float bSize)
    {
        if (b > a + aSize) return b - (a + aSize);
        if (a > b + bSize) return a - (b + bSize);
        return 0f;
    }
}
