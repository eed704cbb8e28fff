using Holdout.Engine;
using Holdout.Engine.Animation;
using static Holdout.Game.Content.Models.Zombies.ZombieMotion;
using B = Holdout.Game.Content.Models.Zombies.ZombieBone;

namespace Holdout.Game.Content.Models.Zombies;

internal static partial class ZombieClips
{
    // Hips drop that lays a body on the floor (metres at a 1.8 m man).
    const float FloorDrop = 0.8f;

    /// <summary>Death falls "die1" to "die5" (die4 and die5 are the head-shot deaths); each holds its last frame.</summary>
    public static AnimationClip Die(int variant, ZombieClipStyle style) => variant switch
    {
        2 => Clip("die2", 1.4f, false, style, (p, t) =>
        {
            // Face down, arms thrown forward.
            float k = Fall(t, 0.05f, 1.2f);
            Turn(p, B.Hips, 82f * k);
            Turn(p, B.Chest, 8f * k);
            Turn(p, B.Head, -30f * k, 20f * k, 0f);
            Turn(p, B.UpperArm_L, -110f * k, 0f, -15f * k);
            Turn(p, B.UpperArm_R, -90f * k, 0f, 25f * k);
            Turn(p, B.LowerArm_R, -30f * k);
            Legs(p, 6f * k, 15f * k, -4f * k, 30f * k);
            Shift(p, style.Scale, 0f, -FloorDrop * k, 0.2f * k);
        }, keepGuard: false),
        3 => Clip("die3", 1.8f, false, style, (p, t) =>
        {
            // Knees buckle, then a fall to the side.
            float kneel = Ease(t, 0f, 0.7f), side = Fall(t, 0.8f, 1.6f);
            Turn(p, B.Hips, 0f, 0f, 80f * side);
            Turn(p, B.Chest, 25f * kneel);
            Turn(p, B.Head, 30f * kneel, 0f, 20f * side);
            Turn(p, B.UpperArm_L, -10f * kneel, 0f, -20f * side);
            Turn(p, B.UpperArm_R, -20f * kneel, 0f, 10f);
            Legs(p, -70f * kneel, 130f * kneel, -60f * kneel, 120f * kneel);
            Shift(p, style.Scale, 0f, -0.45f * kneel - 0.32f * side, -0.1f * kneel);
        }, keepGuard: false),
        4 => Clip("die4", 1.2f, false, style, (p, t) =>
        {
            // The head snaps back and the body goes over backwards.
            float snap = Ease(t, 0f, 0.12f), k = Fall(t, 0.1f, 1.0f);
            Turn(p, B.Hips, -84f * k);
            Turn(p, B.Head, -45f * snap + 15f * k);
            Turn(p, B.UpperArm_L, -120f * snap * (1f - k) - 40f * k, 0f, -50f * k);
            Turn(p, B.UpperArm_R, -120f * snap * (1f - k) - 40f * k, 0f, 50f * k);
            Legs(p, -12f * k, 18f * k, -4f * k, 8f * k);
            Shift(p, style.Scale, 0f, -FloorDrop * k, -0.25f * k);
        }, keepGuard: false),
        5 => Clip("die5", 1.7f, false, style, (p, t) =>
        {
            // Spun round by the shot, down on the side.
            float spin = Ease(t, 0f, 0.6f), k = Fall(t, 0.4f, 1.5f);
            Turn(p, B.Hips, 0f, 70f * spin, 0f);
            Turn(p, B.Hips, 10f * k, 0f, -82f * k);
            Turn(p, B.Head, 25f * spin, 0f, -20f * k);
            Turn(p, B.UpperArm_L, -30f * spin, 0f, -70f * spin);
            Turn(p, B.UpperArm_R, -20f * spin, 0f, 40f * spin);
            Legs(p, -25f * k, 35f * k, 10f * k, 20f * k);
            Shift(p, style.Scale, 0f, -FloorDrop * k, 0f);
        }, keepGuard: false),
        _ => Clip("die1", 1.4f, false, style, (p, t) =>
        {
            // Over backwards, arms splayed.
            float k = Fall(t, 0.08f, 1.2f);
            Turn(p, B.Hips, -84f * k);
            Turn(p, B.Head, -25f * k, -20f * k, 0f);
            Turn(p, B.UpperArm_L, -30f * k, 0f, -60f * k);
            Turn(p, B.UpperArm_R, -30f * k, 0f, 60f * k);
            Turn(p, B.LowerArm_L, -25f * k);
            Legs(p, -30f * k, 20f * k, -15f * k, 35f * k);
            Shift(p, style.Scale, 0f, -FloorDrop * k, -0.2f * k);
        }, keepGuard: false),
    };

    /// <summary>Gets up from lying face down: pushes up, kneels on one knee, stands.</summary>
    public static AnimationClip Rise(ZombieClipStyle style) => Clip("rise", 2.2f, false, style, (p, t) =>
    {
        float up = Ease(t, 0f, 0.9f), stand = Ease(t, 1.0f, 2.1f);
        float Mix(float prone, float kneel, float standing) => MathX.LerpUnclamped(MathX.LerpUnclamped(prone, kneel, up), standing, stand);
        Turn(p, B.Hips, Mix(82f, 12f, 0f));
        Turn(p, B.Chest, Mix(8f, 30f, 8f));
        Turn(p, B.Head, Mix(-40f, -20f, 10f));
        Turn(p, B.UpperArm_L, Mix(-60f, -40f, -10f), 0f, -5f);
        Turn(p, B.UpperArm_R, Mix(-60f, -20f, -8f), 0f, 5f);
        Turn(p, B.LowerArm_L, Mix(-60f, -30f, -15f));
        Turn(p, B.LowerArm_R, Mix(-60f, -20f, -15f));
        Turn(p, B.UpperLeg_L, Mix(10f, -90f, -4f));
        Turn(p, B.LowerLeg_L, Mix(10f, 90f, 8f));
        Turn(p, B.UpperLeg_R, Mix(0f, -10f, 2f));
        Turn(p, B.LowerLeg_R, Mix(20f, 95f, 6f));
        Shift(p, style.Scale, 0f, Mix(-FloorDrop, -0.42f, -0.02f), Mix(0.2f, 0f, 0f));
    });

    /// <summary>A fall that speeds up like a body going over.</summary>
    static float Fall(float t, float a, float b)
    {
        if (t <= a) return 0f;
        if (t >= b) return 1f;
        float u = (t - a) / (b - a);
        return u * u * (2f - u * 0.9f) / 1.1f;
    }
}
