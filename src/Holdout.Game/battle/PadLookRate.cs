using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game.Battle;

/// <summary>
/// How fast the right stick turns the view: a rate, not a position, slow near the centre for fine aim and
/// quick at full tilt, scaled by the pad's sensitivity option and slowed while zoomed in.
/// </summary>
public static class PadLookRate
{
    /// <summary>Degrees a second at full tilt and sensitivity 1.</summary>
    public const float Degrees_Per_Second = 150f;

    /// <summary>The share of the rate left while the sight is up.</summary>
    public const float Zoomed_Share = 0.4f;

    public const float Least_Sensitivity = 0.2f, Most_Sensitivity = 3f;

    /// <summary>
    /// 0–1 of the full rate for a stick value past the engine's dead zone, keeping its sign: the travel beyond
    /// the dead zone, mostly squared, so a light push aims finely and the edge still turns quickly.
    /// </summary>
    public static float Curve(float axis)
    {
        float travel = Math.Clamp((MathF.Abs(axis) - Input.PadDeadZone) / (1f - Input.PadDeadZone), 0f, 1f);
        return MathF.Sign(axis) * (0.2f * travel + 0.8f * travel * travel);
    }

    /// <summary>Degrees to turn this frame: X to the right, Y upwards.</summary>
    public static Vector2 Turn(float stickX, float stickY, float sensitivity, bool zoomed, float seconds)
    {
        float rate = Degrees_Per_Second * Math.Clamp(sensitivity, Least_Sensitivity, Most_Sensitivity) *
                     (zoomed ? Zoomed_Share : 1f);
        return new Vector2(Curve(stickX), Curve(stickY)) * (rate * MathF.Max(seconds, 0f));
    }
}
