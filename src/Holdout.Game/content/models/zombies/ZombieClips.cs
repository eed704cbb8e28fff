using Holdout.Engine;
using Holdout.Engine.Animation;
using static Holdout.Game.Content.Models.Zombies.ZombieMotion;
using B = Holdout.Game.Content.Models.Zombies.ZombieBone;

namespace Holdout.Game.Content.Models.Zombies;

/// <summary>
/// The procedural clips of the zombie models. Every clip starts from the rest pose (standing, arms down) and
/// turns bones from it; a shield bearer's left arm is held up in front in every clip but the deaths.
/// </summary>
internal static partial class ZombieClips
{
    public static readonly ZombieWalkStyle[] Walks =
    {
        new(1.3f, 22f, 30f, 14f, -72f, 6f, -10f, 0.03f, 1f),                        // 1 shamble, arms out
        new(1.5f, 26f, 28f, 10f, -10f, 14f, -14f, 0.04f, 1.8f, Limp: 1f, HeadRoll: 18f), // 2 limp
        new(1.4f, 20f, 24f, 8f, -20f, 18f, -25f, 0.05f, 2.5f),                       // 3 heavy stomp
        new(0.72f, 40f, 75f, 24f, -20f, 45f, -80f, 0.05f, 1f),                       // 4 run
        new(0.66f, 44f, 70f, 32f, -85f, 12f, -8f, 0.06f, 0.8f),                      // 5 lunging sprint
        new(1.7f, 18f, 30f, 34f, 4f, 10f, -6f, 0.04f, 2.2f, HeadRoll: -12f),         // 6 hunched lurch
    };

    /// <summary>The hit moment of each attack variant (seconds into the clip), as the battle's state hook expects it.</summary>
    public static float HitTime(int atkIndex) => atkIndex switch { 1 => 1.0f, 2 => 0.9f, 3 => 1.4f, 4 => 0.6f, _ => 0.9f };

    static AnimationClip Clip(string name, float length, bool loop, ZombieClipStyle style, Action<Pose, float> sample, bool keepGuard = true)
    {
        bool guard = style.Guard && keepGuard;
        return new AnimationClip(name, length, loop, (skeleton, pose, t) =>
        {
            sample(pose, t);
            if (guard) Guard(skeleton, pose, t);
        });
    }

    static void Guard(Skeleton skeleton, Pose pose, float t)
    {
        int upper = (int)B.UpperArm_L, lower = (int)B.LowerArm_L;
        // The forearm stays level however far the trunk leans, so the shield stands upright.
        float lean = Pitch(skeleton, pose, B.Spine) + Pitch(skeleton, pose, B.Chest);
        pose.rotations[upper] = skeleton.rest.rotations[upper] * MathX.FromEuler(-22f + 3f * Wave(t, 1.1f), 0f, 6f);
        pose.rotations[lower] = skeleton.rest.rotations[lower] * MathX.FromEuler(-68f - lean, 0f, 0f);
    }

    /// <summary>The forward bend of a bone from its rest pose, in degrees.</summary>
    static float Pitch(Skeleton skeleton, Pose pose, B bone)
    {
        int i = (int)bone;
        var q = System.Numerics.Quaternion.Inverse(skeleton.rest.rotations[i]) * pose.rotations[i];
        return 2f * MathF.Atan2(q.X, q.W) * MathX.Rad2Deg;
    }

    // ---- idles ----

    public static AnimationClip Idle(int variant, ZombieClipStyle style) => variant switch
    {
        2 => Clip("idle2", 2.2f, true, style, (p, t) =>
        {
            float w = Wave(t, 2.2f);
            Turn(p, B.Spine, 6f);
            Turn(p, B.Chest, 12f + 2f * w, 0f, 3f * w);
            Turn(p, B.Head, -8f + 3f * Wave(t, 1.1f), 6f * w, 14f + 4f * w);
            Turn(p, B.UpperArm_L, -80f + 5f * w, 0f, 4f);
            Turn(p, B.UpperArm_R, -74f - 5f * w, 0f, -4f);
            Turn(p, B.LowerArm_L, -12f);
            Turn(p, B.LowerArm_R, -18f + 4f * w);
            Legs(p, -5f, 8f, 3f, 4f);
            Turn(p, B.Hips, 0f, 0f, 3f * w);
            Shift(p, style.Scale, 0f, -0.02f, 0f);
        }),
        3 => Clip("idle3", 3.0f, true, style, (p, t) =>
        {
            float j = Twitch(t, 1.5f, 0.1f), k = Twitch(t, 3f, 0.3f);
            Turn(p, B.Chest, 9f, 10f * Twitch(t, 3f), 7f);
            Turn(p, B.Head, 12f + 25f * j, 20f * k, -24f + 8f * Wave(t, 3f));
            Turn(p, B.UpperArm_L, -6f, 0f, -4f);
            Turn(p, B.LowerArm_L, -6f);
            Turn(p, B.UpperArm_R, -48f + 22f * k, 0f, 10f);
            Turn(p, B.LowerArm_R, -42f - 10f * j);
            Legs(p, -10f, 22f, 6f, 2f);
            Shift(p, style.Scale, 0f, -0.04f, 0f);
        }),
        _ => Clip("idle1", 2.6f, true, style, (p, t) =>
        {
            float w = Wave(t, 2.6f);
            Turn(p, B.Spine, 4f);
            Turn(p, B.Chest, 10f + 3f * w, 0f, 4f * w);
            Turn(p, B.Head, 14f + 4f * Wave(t, 2.6f, 0.25f), 6f * w, 10f + 5f * Wave(t, 1.3f));
            Turn(p, B.UpperArm_L, -12f + 4f * w, 0f, -6f);
            Turn(p, B.UpperArm_R, -8f - 4f * w, 0f, 5f);
            Turn(p, B.LowerArm_L, -18f);
            Turn(p, B.LowerArm_R, -24f);
            Legs(p, -6f, 10f, 4f, 6f);
            Turn(p, B.Hips, 0f, 0f, 2f * w);
            Shift(p, style.Scale, 0f, -0.02f, 0f);
        }),
    };

    static void Legs(Pose p, float leftHip, float leftKnee, float rightHip, float rightKnee)
    {
        Turn(p, B.UpperLeg_L, leftHip, 0f, -2f);
        Turn(p, B.LowerLeg_L, leftKnee);
        Turn(p, B.UpperLeg_R, rightHip, 0f, 2f);
        Turn(p, B.LowerLeg_R, rightKnee);
    }

    // ---- walks ----

    public static AnimationClip Walk(int variant, ZombieClipStyle style) => Walk($"walk{variant}", Walks[Math.Clamp(variant, 1, 6) - 1], style);

    public static AnimationClip Walk(string name, ZombieWalkStyle w, ZombieClipStyle style) =>
        Clip(name, w.Period, true, style, (p, t) => Gait(p, t, w, style.Scale));

    static void Gait(Pose p, float t, ZombieWalkStyle w, float scale)
    {
        float a = t / w.Period * 2f * MathF.PI;
        float sin = MathF.Sin(a), cos = MathF.Cos(a);
        float rightStride = w.Stride * (1f - 0.6f * w.Limp);
        Turn(p, B.UpperLeg_L, -w.Stride * sin - 4f, 0f, -2f);
        Turn(p, B.UpperLeg_R, rightStride * sin - 4f, 0f, 2f + 4f * w.Limp);
        Turn(p, B.LowerLeg_L, 6f + w.Knee * MathF.Max(0f, cos));
        Turn(p, B.LowerLeg_R, 6f + w.Knee * (1f - 0.8f * w.Limp) * MathF.Max(0f, -cos));
        float bob = w.Bob * (0.5f - 0.5f * MathF.Cos(2f * a));
        Shift(p, scale, 0f, -bob - 0.02f, 0f);
        Turn(p, B.Hips, 0f, 6f * sin, w.Sway * 2f * sin + 4f * w.Limp * MathF.Max(0f, sin));
        Turn(p, B.Spine, w.Lean * 0.4f);
        Turn(p, B.Chest, w.Lean * 0.6f, -5f * sin, -w.Sway * sin);
        Turn(p, B.Head, -w.Lean * 0.5f + 3f * MathF.Cos(2f * a), 0f, w.HeadRoll + w.Sway * 1.5f * sin);
        Turn(p, B.UpperArm_L, w.ArmBase + w.ArmSwing * sin, 0f, -5f);
        float rightArm = w.Limp > 0f ? -4f + 6f * sin : w.ArmBase - w.ArmSwing * sin;
        Turn(p, B.UpperArm_R, rightArm, 0f, w.Limp > 0f ? 8f : 5f);
        Turn(p, B.LowerArm_L, w.Elbow - 4f * cos);
        Turn(p, B.LowerArm_R, w.Limp > 0f ? -4f : w.Elbow + 4f * cos);
    }
}
