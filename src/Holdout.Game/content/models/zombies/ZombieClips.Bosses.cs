using Holdout.Engine;
using Holdout.Engine.Animation;
using static Holdout.Game.Content.Models.Zombies.ZombieMotion;
using B = Holdout.Game.Content.Models.Zombies.ZombieBone;

namespace Holdout.Game.Content.Models.Zombies;

internal static partial class ZombieClips
{
    /// <summary>Hit moment of the stage boss's "Attack" clip.</summary>
    public const float Stage_Boss_Hit = StageBossValues.Atk_Time;

    /// <summary>The raid boss lets go of its rock this far into its throw.</summary>
    public const float Raid_Boss_Release = 0.8f;

    public static AnimationClip BossIdle(string name, ZombieClipStyle style) => Clip(name, 2.8f, true, style, (p, t) =>
    {
        // Heavy breathing, long arms hanging, knuckles low.
        float w = Wave(t, 2.8f), breath = Wave(t, 1.4f);
        Turn(p, B.Chest, 4f + 3f * breath, 4f * w, 0f);
        Turn(p, B.Head, -6f + 4f * breath, 10f * Wave(t, 5.6f), 0f);
        Turn(p, B.UpperArm_L, -14f + 3f * breath, 0f, -12f);
        Turn(p, B.UpperArm_R, -14f + 3f * breath, 0f, 12f);
        Turn(p, B.LowerArm_L, -22f);
        Turn(p, B.LowerArm_R, -22f);
        Legs(p, -14f, 22f, -10f, 18f);
        Turn(p, B.UpperLeg_L, 0f, 0f, -6f);
        Turn(p, B.UpperLeg_R, 0f, 0f, 6f);
        Shift(p, style.Scale, 0f, -0.05f + 0.01f * breath, 0f);
    });

    public static AnimationClip BossWalk(string name, ZombieClipStyle style) =>
        Walk(name, new ZombieWalkStyle(1.6f, 22f, 30f, 8f, -8f, 20f, -22f, 0.06f, 3f), style);

    /// <summary>The stage boss's double-fist slam; the blow lands at <see cref="Stage_Boss_Hit"/>.</summary>
    public static AnimationClip BossSlam(string name, ZombieClipStyle style) => Clip(name, 2.0f, false, style, (p, t) =>
    {
        float raise = Ease(t, 0.1f, 0.75f), slam = Ease(t, 0.78f, Stage_Boss_Hit), rec = Ease(t, 1.3f, 2.0f);
        float arm = MathX.LerpUnclamped(MathX.LerpUnclamped(-14f, -175f, raise), -40f, slam);
        arm = MathX.LerpUnclamped(arm, -14f, rec);
        float lean = MathX.LerpUnclamped(MathX.LerpUnclamped(4f, -20f, raise), 40f, slam);
        lean = MathX.LerpUnclamped(lean, 4f, rec);
        float down = slam * (1f - rec);
        Turn(p, B.Chest, lean);
        Turn(p, B.Head, -lean * 0.4f);
        Turn(p, B.UpperArm_L, arm, 0f, 4f);
        Turn(p, B.UpperArm_R, arm, 0f, -4f);
        Turn(p, B.LowerArm_L, -20f * raise * (1f - slam) - 10f);
        Turn(p, B.LowerArm_R, -20f * raise * (1f - slam) - 10f);
        Legs(p, -14f - 30f * down, 22f + 40f * down, -10f - 30f * down, 18f + 40f * down);
        Shift(p, style.Scale, 0f, -0.05f + 0.04f * raise * (1f - slam) - 0.12f * down, 0.05f * down);
    });

    /// <summary>The raid boss's rock throw: wound back over the shoulder, let go at <see cref="Raid_Boss_Release"/>.</summary>
    public static AnimationClip BossThrow(string name, ZombieClipStyle style) => Clip(name, 1.8f, false, style, (p, t) =>
    {
        float wind = Ease(t, 0.05f, 0.6f), hurl = Ease(t, 0.62f, Raid_Boss_Release + 0.04f), rec = Ease(t, 1.1f, 1.8f);
        float arm = MathX.LerpUnclamped(MathX.LerpUnclamped(-14f, -170f, wind), -60f, hurl);
        arm = MathX.LerpUnclamped(arm, -14f, rec);
        float yaw = MathX.LerpUnclamped(MathX.LerpUnclamped(0f, -35f, wind), 25f, hurl) * (1f - rec);
        float lean = MathX.LerpUnclamped(MathX.LerpUnclamped(4f, -12f, wind), 28f, hurl);
        lean = MathX.LerpUnclamped(lean, 4f, rec);
        Turn(p, B.Chest, lean, yaw, 0f);
        Turn(p, B.Head, -lean * 0.5f, -yaw * 0.4f, 0f);
        Turn(p, B.UpperArm_R, arm, 0f, 20f * wind * (1f - hurl));
        Turn(p, B.LowerArm_R, -15f - 60f * wind * (1f - hurl));
        Turn(p, B.UpperArm_L, -14f - 40f * wind * (1f - rec), 0f, -20f);
        Turn(p, B.LowerArm_L, -30f);
        float step = hurl * (1f - rec);
        Legs(p, -14f - 25f * step, 22f + 15f * step, -10f + 12f * step, 18f);
        Shift(p, style.Scale, 0f, -0.05f - 0.05f * step, 0.08f * step);
    });
}
