namespace Holdout.Game.Content.Models.Zombies;

/// <summary>The numbers of one gait: cycle length, leg and arm swing in degrees, lean, bob in metres, sway and limp.</summary>
internal readonly record struct ZombieWalkStyle(
    float Period, float Stride, float Knee, float Lean, float ArmBase, float ArmSwing, float Elbow,
    float Bob, float Sway, float Limp = 0f, float HeadRoll = 0f);
