namespace Holdout.Game.Content.Models.Zombies;

/// <summary>The animated bones of every zombie model, in skeleton order (clips address them by this number).</summary>
public enum ZombieBone
{
    Hips,
    Spine,
    Chest,
    Head,
    UpperArm_L,
    LowerArm_L,
    UpperArm_R,
    LowerArm_R,
    UpperLeg_L,
    LowerLeg_L,
    UpperLeg_R,
    LowerLeg_R,
}
