using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Animation;

namespace Holdout.Game.Content.Models.Zombies;

/// <summary>Small helpers the procedural clips are written with: turning a bone from its rest pose, moving the hips, easing.</summary>
internal static class ZombieMotion
{
    /// <summary>Turns a bone by Euler degrees on top of what the pose holds.</summary>
    public static void Turn(Pose pose, ZombieBone bone, float x, float y = 0f, float z = 0f)
    {
        int i = (int)bone;
        pose.rotations[i] = pose.rotations[i] * MathX.FromEuler(x, y, z);
    }

    /// <summary>Moves the hips (the whole body) by metres, scaled to the model.</summary>
    public static void Shift(Pose pose, float scale, float x, float y, float z) =>
        pose.positions[(int)ZombieBone.Hips] += new Vector3(x, y, z) * scale;

    /// <summary>0 before <paramref name="a"/>, 1 after <paramref name="b"/>, a smooth step between.</summary>
    public static float Ease(float t, float a, float b)
    {
        if (t <= a) return 0f;
        if (t >= b) return 1f;
        float u = (t - a) / (b - a);
        return u * u * (3f - 2f * u);
    }

    /// <summary>Rises over [a, b], holds, falls over [c, d].</summary>
    public static float Pulse(float t, float a, float b, float c, float d) => Ease(t, a, b) * (1f - Ease(t, c, d));

    public static float Wave(float t, float period, float phase = 0f) => MathF.Sin((t / period + phase) * 2f * MathF.PI);

    /// <summary>A twitch: mostly still, with sudden jerks.</summary>
    public static float Twitch(float t, float period, float phase = 0f)
    {
        float w = Wave(t, period, phase);
        return w * w * w * w * w * w * w;
    }
}
