using Holdout.Engine;
using Holdout.Engine.Animation;
using static Holdout.Game.Content.Models.Zombies.ZombieMotion;
using B = Holdout.Game.Content.Models.Zombies.ZombieBone;

namespace Holdout.Game.Content.Models.Zombies;

internal static partial class ZombieClips
{
    /// <summary>Attack variants; each blow lands at <see cref="HitTime"/> of its variant.</summary>
    public static AnimationClip Attack(int variant, ZombieClipStyle style) => variant switch
    {
        2 => Clip("attack2", 1.4f, false, style, (p, t) =>
        {
            // An overarm right-hand swing, also the throwers' throw.
            float wind = Ease(t, 0.05f, 0.7f), swing = Ease(t, 0.72f, 0.92f), rec = Ease(t, 1.05f, 1.4f);
            float arm = MathX.LerpUnclamped(MathX.LerpUnclamped(-15f, -165f, wind), -35f, swing);
            arm = MathX.LerpUnclamped(arm, -15f, rec);
            float yaw = MathX.LerpUnclamped(MathX.LerpUnclamped(0f, -30f, wind), 28f, swing) * (1f - rec);
            float lean = MathX.LerpUnclamped(MathX.LerpUnclamped(6f, -4f, wind), 26f, swing);
            lean = MathX.LerpUnclamped(lean, 6f, rec);
            Turn(p, B.Chest, lean, yaw, 0f);
            Turn(p, B.Head, -lean * 0.6f, -yaw * 0.5f, 0f);
            Turn(p, B.UpperArm_R, arm, 0f, 25f * wind * (1f - swing));
            Turn(p, B.LowerArm_R, -10f - 70f * wind * (1f - swing));
            Turn(p, B.UpperArm_L, -15f - 35f * wind * (1f - rec), 0f, -10f);
            Turn(p, B.LowerArm_L, -25f);
            float step = swing * (1f - rec);
            Legs(p, -6f - 24f * step, 10f + 14f * step, 8f * step, 6f);
            Shift(p, style.Scale, 0f, -0.03f * step, 0.06f * step);
        }),
        3 => Clip("attack3", 2.0f, false, style, (p, t) =>
        {
            // Both fists raised high and slammed down.
            float raise = Ease(t, 0.1f, 1.1f), slam = Ease(t, 1.15f, 1.4f), rec = Ease(t, 1.6f, 2.0f);
            float arm = MathX.LerpUnclamped(MathX.LerpUnclamped(-20f, -170f, raise), -30f, slam);
            arm = MathX.LerpUnclamped(arm, -20f, rec);
            float lean = MathX.LerpUnclamped(MathX.LerpUnclamped(6f, -15f, raise), 45f, slam);
            lean = MathX.LerpUnclamped(lean, 6f, rec);
            float down = slam * (1f - rec);
            Turn(p, B.Chest, lean);
            Turn(p, B.Head, -lean * 0.5f);
            Turn(p, B.UpperArm_L, arm, 0f, 8f);
            Turn(p, B.UpperArm_R, arm, 0f, -8f);
            Turn(p, B.LowerArm_L, -10f - 25f * raise * (1f - slam));
            Turn(p, B.LowerArm_R, -10f - 25f * raise * (1f - slam));
            Legs(p, -6f - 34f * down, 10f + 50f * down, -6f - 34f * down, 10f + 50f * down);
            Shift(p, style.Scale, 0f, 0.03f * raise * (1f - slam) - 0.16f * down, 0.04f * down);
        }),
        4 => Clip("attack4", 1.0f, false, style, (p, t) =>
        {
            // A lunging grab and bite.
            float draw = Ease(t, 0.05f, 0.4f), lunge = Ease(t, 0.42f, 0.6f), rec = Ease(t, 0.7f, 1.0f);
            float hold = lunge * (1f - rec);
            float lean = MathX.LerpUnclamped(MathX.LerpUnclamped(6f, -8f, draw), 38f, lunge);
            lean = MathX.LerpUnclamped(lean, 6f, rec);
            Turn(p, B.Chest, lean);
            Turn(p, B.Head, -lean * 0.7f);
            float arm = MathX.LerpUnclamped(MathX.LerpUnclamped(-30f, -60f, draw), -95f, lunge);
            arm = MathX.LerpUnclamped(arm, -30f, rec);
            Turn(p, B.UpperArm_L, arm, 0f, -20f * draw * (1f - lunge));
            Turn(p, B.UpperArm_R, arm, 0f, 20f * draw * (1f - lunge));
            Turn(p, B.LowerArm_L, -30f * (1f - lunge));
            Turn(p, B.LowerArm_R, -30f * (1f - lunge));
            Legs(p, -35f * hold, 8f + 30f * hold, 20f * hold, 10f);
            Shift(p, style.Scale, 0f, -0.06f * hold, -0.08f * draw * (1f - lunge) + 0.28f * hold);
        }),
        _ => Clip("attack1", 1.6f, false, style, (p, t) =>
        {
            // A two-handed overhead smash.
            float raise = Ease(t, 0.1f, 0.8f), slam = Ease(t, 0.85f, 1.0f), rec = Ease(t, 1.2f, 1.6f);
            float arm = MathX.LerpUnclamped(MathX.LerpUnclamped(-20f, -165f, raise), -55f, slam);
            arm = MathX.LerpUnclamped(arm, -20f, rec);
            float lean = MathX.LerpUnclamped(MathX.LerpUnclamped(8f, -10f, raise), 32f, slam);
            lean = MathX.LerpUnclamped(lean, 8f, rec);
            float down = slam * (1f - rec);
            Turn(p, B.Chest, lean);
            Turn(p, B.Head, -lean * 0.5f);
            Turn(p, B.UpperArm_L, arm, 0f, 6f);
            Turn(p, B.UpperArm_R, arm, 0f, -6f);
            Turn(p, B.LowerArm_L, -10f - 30f * raise * (1f - slam));
            Turn(p, B.LowerArm_R, -10f - 30f * raise * (1f - slam));
            Legs(p, -6f - 15f * down, 10f + 25f * down, 4f, 6f);
            Shift(p, style.Scale, 0f, -0.08f * down, 0.03f * down);
        }),
    };

    // ---- flinches ----

    public static AnimationClip Damage(int variant, ZombieClipStyle style) => variant switch
    {
        2 => Clip("damage2", 0.7f, false, style, (p, t) =>
        {
            float e = Pulse(t, 0f, 0.12f, 0.3f, 0.7f);
            Turn(p, B.Chest, 6f, 28f * e, 12f * e);
            Turn(p, B.Head, 10f * e, 15f * e, -20f * e);
            Turn(p, B.UpperArm_R, -15f * e, 0f, 40f * e);
            Turn(p, B.UpperArm_L, -20f * e, 0f, -10f * e);
            Turn(p, B.LowerArm_R, -20f * e);
            Legs(p, -4f, 8f + 10f * e, 4f, 6f);
            Shift(p, style.Scale, 0f, -0.03f * e, 0f);
        }),
        3 => Clip("damage3", 0.8f, false, style, (p, t) =>
        {
            float e = Pulse(t, 0f, 0.15f, 0.35f, 0.8f);
            Turn(p, B.Chest, -22f * e);
            Turn(p, B.Head, -15f * e);
            Turn(p, B.UpperArm_L, -45f * e, 0f, -15f * e);
            Turn(p, B.UpperArm_R, -45f * e, 0f, 15f * e);
            Turn(p, B.LowerArm_L, -20f * e);
            Turn(p, B.LowerArm_R, -20f * e);
            Legs(p, -8f * e, 20f * e, 25f * e, 10f);
            Shift(p, style.Scale, 0f, -0.04f * e, -0.18f * e);
        }),
        _ => Clip("damage1", 0.6f, false, style, (p, t) =>
        {
            float e = Pulse(t, 0f, 0.08f, 0.2f, 0.6f);
            Turn(p, B.Chest, 6f - 14f * e);
            Turn(p, B.Head, 10f - 35f * e);
            Turn(p, B.UpperArm_L, -30f * e, 0f, -25f * e);
            Turn(p, B.UpperArm_R, -30f * e, 0f, 25f * e);
            Turn(p, B.LowerArm_L, -15f * e);
            Turn(p, B.LowerArm_R, -15f * e);
            Legs(p, -4f, 8f, 4f + 8f * e, 6f);
            Shift(p, style.Scale, 0f, -0.02f * e, -0.05f * e);
        }),
    };

    /// <summary>Knocked back a step.</summary>
    public static AnimationClip SetBack(ZombieClipStyle style) => Clip("setback", 1.0f, false, style, (p, t) =>
    {
        float e = Pulse(t, 0f, 0.25f, 0.45f, 1.0f);
        Turn(p, B.Chest, -30f * e);
        Turn(p, B.Head, 10f - 20f * e);
        Turn(p, B.UpperArm_L, -70f * e, 0f, -10f);
        Turn(p, B.UpperArm_R, -70f * e, 0f, 10f);
        Legs(p, -20f * e, 30f * e, 30f * e, 15f * e);
        Shift(p, style.Scale, 0f, -0.08f * e, -0.35f * e);
    });

    /// <summary>A scream with arms thrown wide.</summary>
    public static AnimationClip Anger(string name, float length, ZombieClipStyle style) => Clip(name, length, false, style, (p, t) =>
    {
        float e = Pulse(t, 0f, length * 0.2f, length * 0.8f, length);
        float shake = Twitch(t, 0.23f) * e;
        Turn(p, B.Spine, -8f * e);
        Turn(p, B.Chest, -18f * e + 4f * shake, 5f * shake, 0f);
        Turn(p, B.Head, -35f * e + 6f * shake, 8f * shake, 0f);
        Turn(p, B.UpperArm_L, -40f * e, 0f, -55f * e);
        Turn(p, B.UpperArm_R, -40f * e, 0f, 55f * e);
        Turn(p, B.LowerArm_L, -35f * e);
        Turn(p, B.LowerArm_R, -35f * e);
        Legs(p, -12f * e, 20f * e, 10f * e, 16f * e);
        Shift(p, style.Scale, 0f, -0.05f * e, 0f);
    });
}
