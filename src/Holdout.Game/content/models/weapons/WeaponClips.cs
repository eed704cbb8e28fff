using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Animation;

namespace Holdout.Game.Content.Models.Weapons;

/// <summary>
/// The clips every held model shares, moving the pivot (bone 0): "Ready" raises it into view, "Hide" lowers
/// it out of view and holds there, "Fire" kicks and settles back to rest. Moving parts add their own motion.
/// </summary>
internal static class WeaponClips
{
    public const string Ready_Name = "Ready";
    public const string Fire_Name = "Fire";
    public const string Hide_Name = "Hide";
    public const string Grenade_Shot_Name = "Grenade_Shot";

    public const float Ready_Length = 0.5f;
    public const float Hide_Length = 0.35f;

    /// <summary>Where the pivot sits when lowered: below the view, tipped nose-down and rolled out.</summary>
    static readonly Vector3 Lowered_Offset = new(0.05f, -0.3f, -0.08f);
    static readonly Quaternion Lowered_Turn = MathX.FromEuler(45f, -10f, 20f);

    const int Pivot = 0;

    public static AnimationClip Ready() => new(Ready_Name, Ready_Length, false, (_, pose, t) =>
        Lower(pose, 1f - Ease_Out(t / Ready_Length)));

    public static AnimationClip Hide() => new(Hide_Name, Hide_Length, false, (_, pose, t) =>
        Lower(pose, Ease_In(t / Hide_Length)));

    /// <param name="parts">extra motion of moving parts, given the pose and the clip's progress 0..1.</param>
    public static AnimationClip Fire(Kick kick, Action<Pose, float>? parts = null) =>
        new(Fire_Name, kick.Length, false, (_, pose, t) =>
        {
            float u = t / kick.Length;
            float k = Envelope(u);
            pose.positions[Pivot] += new Vector3(0f, kick.Back * 0.15f * k, -kick.Back * k);
            pose.rotations[Pivot] *= MathX.FromEuler(-kick.Pitch * k, 0f, kick.Roll * k);
            parts?.Invoke(pose, u);
        });

    /// <summary>A fast rise to full kick at 18 % of the clip, then a smooth settle that ends exactly at rest.</summary>
    public static float Envelope(float u)
    {
        const float peak = 0.18f;
        if (u <= 0f || u >= 1f) return 0f;
        if (u < peak) return MathF.Sin(u / peak * MathF.PI * 0.5f);
        return 0.5f * (1f + MathF.Cos(MathF.PI * (u - peak) / (1f - peak)));
    }

    /// <summary>A bump from 0 up to 1 and back to 0 between <paramref name="from"/> and <paramref name="to"/>.</summary>
    public static float Bump(float u, float from, float to)
    {
        if (u <= from || u >= to) return 0f;
        return MathF.Sin((u - from) / (to - from) * MathF.PI);
    }

    public static float Ease_Out(float u)
    {
        u = MathX.Clamp01(u);
        return 1f - (1f - u) * (1f - u) * (1f - u);
    }

    public static float Ease_In(float u)
    {
        u = MathX.Clamp01(u);
        return u * u;
    }

    static void Lower(Pose pose, float amount)
    {
        pose.positions[Pivot] += Lowered_Offset * amount;
        pose.rotations[Pivot] *= Quaternion.Slerp(Quaternion.Identity, Lowered_Turn, amount);
    }
}
