using System.Numerics;

namespace Holdout.Game.Content.Models.Zombies;

/// <summary>Lengths and widths of a zombie's parts in metres, worked out once from its look.</summary>
public sealed class ZombieProportions
{
    public ZombieProportions(ZombieLook look)
    {
        float s = look.Scale * look.Body switch { ZombieBody.Female => 0.94f, _ => 1f };
        float g = look.Girth;
        bool boss = look.Body is ZombieBody.StageBoss or ZombieBody.RaidBoss;
        Scale = s;
        HipY = 0.95f * s;
        HipHalfWidth = 0.15f * g * s * (look.Body == ZombieBody.Female ? 1.12f : 1f);
        HipHeight = 0.2f * s;
        HipDepth = 0.2f * g * s;
        SpineLength = 0.1f * s;
        ChestLength = 0.42f * s;
        ChestHalfWidth = 0.19f * g * s * (look.Body == ZombieBody.Female ? 0.88f : 1f);
        ChestDepth = 0.23f * g * s * (look.Body == ZombieBody.Brute ? 1.2f : 1f);
        NeckLength = 0.05f * s * (look.Body == ZombieBody.Brute ? 0.4f : 1f);
        HeadRadius = 0.12f * s * (boss ? 1.2f : 1f + (g - 1f) * 0.25f);
        UpperArmLength = 0.3f * s * (boss ? 1.2f : 1f);
        LowerArmLength = 0.36f * s * (boss ? 1.25f : 1f);
        UpperArmRadius = 0.05f * g * s * (boss ? 1.4f : 1f);
        LowerArmRadius = 0.043f * g * s * (boss ? 1.7f : 1f);
        LegOffset = 0.085f * g * s;
        UpperLegLength = 0.44f * s;
        LowerLegLength = 0.46f * s;
        UpperLegRadius = 0.072f * g * s;
        LowerLegRadius = 0.058f * g * s;
        Hunch = boss ? 22f : 0f;
    }

    public readonly float Scale, HipY, HipHalfWidth, HipHeight, HipDepth, SpineLength, ChestLength, ChestHalfWidth, ChestDepth;
    public readonly float NeckLength, HeadRadius, UpperArmLength, LowerArmLength, UpperArmRadius, LowerArmRadius;
    public readonly float LegOffset, UpperLegLength, LowerLegLength, UpperLegRadius, LowerLegRadius;

    /// <summary>Forward bend of the spine in the rest pose (bosses stoop).</summary>
    public readonly float Hunch;

    public float Height => HipY + SpineLength + ChestLength + NeckLength + HeadRadius * 2.1f;

    /// <summary>Where each bone's pivot sits in its parent bone's space.</summary>
    public Vector3 PivotOf(ZombieBone bone) => bone switch
    {
        ZombieBone.Hips => new Vector3(0, HipY, 0),
        ZombieBone.Spine => new Vector3(0, HipHeight * 0.4f, 0),
        ZombieBone.Chest => new Vector3(0, SpineLength, 0),
        ZombieBone.Head => new Vector3(0, ChestLength + NeckLength, 0),
        ZombieBone.UpperArm_L => new Vector3(-ShoulderX, ChestLength - UpperArmRadius * 1.2f, 0),
        ZombieBone.UpperArm_R => new Vector3(ShoulderX, ChestLength - UpperArmRadius * 1.2f, 0),
        ZombieBone.LowerArm_L or ZombieBone.LowerArm_R => new Vector3(0, -UpperArmLength, 0),
        ZombieBone.UpperLeg_L => new Vector3(-LegOffset, -HipHeight * 0.25f, 0),
        ZombieBone.UpperLeg_R => new Vector3(LegOffset, -HipHeight * 0.25f, 0),
        _ => new Vector3(0, -UpperLegLength, 0),
    };

    public float ShoulderX => ChestHalfWidth + UpperArmRadius + 0.012f * Scale;

    /// <summary>The bone's parent in the skeleton (the hips have none).</summary>
    public static ZombieBone? ParentOf(ZombieBone bone) => bone switch
    {
        ZombieBone.Hips => null,
        ZombieBone.Spine => ZombieBone.Hips,
        ZombieBone.Chest => ZombieBone.Spine,
        ZombieBone.Head or ZombieBone.UpperArm_L or ZombieBone.UpperArm_R => ZombieBone.Chest,
        ZombieBone.LowerArm_L => ZombieBone.UpperArm_L,
        ZombieBone.LowerArm_R => ZombieBone.UpperArm_R,
        ZombieBone.UpperLeg_L or ZombieBone.UpperLeg_R => ZombieBone.Hips,
        ZombieBone.LowerLeg_L => ZombieBone.UpperLeg_L,
        _ => ZombieBone.UpperLeg_R,
    };

    /// <summary>A ragdoll body's centre (its origin) in its bone's space; the spine has no body of its own.</summary>
    public Vector3 BodyCentreOf(ZombieBone bone) => bone switch
    {
        ZombieBone.Hips => Vector3.Zero,
        ZombieBone.Chest => new Vector3(0, ChestLength * 0.5f, 0),
        ZombieBone.Head => new Vector3(0, HeadRadius * 1.05f, 0),
        ZombieBone.UpperArm_L or ZombieBone.UpperArm_R => new Vector3(0, -UpperArmLength * 0.5f, 0),
        ZombieBone.LowerArm_L or ZombieBone.LowerArm_R => new Vector3(0, -LowerArmLength * 0.5f, 0),
        ZombieBone.UpperLeg_L or ZombieBone.UpperLeg_R => new Vector3(0, -UpperLegLength * 0.5f, 0),
        _ => new Vector3(0, -LowerLegLength * 0.5f, 0),
    };

    /// <summary>Share of the whole body's mass per bone.</summary>
    public static float MassShare(ZombieBone bone) => bone switch
    {
        ZombieBone.Hips => 0.16f,
        ZombieBone.Chest => 0.22f,
        ZombieBone.Head => 0.07f,
        ZombieBone.UpperArm_L or ZombieBone.UpperArm_R => 0.045f,
        ZombieBone.LowerArm_L or ZombieBone.LowerArm_R => 0.035f,
        ZombieBone.UpperLeg_L or ZombieBone.UpperLeg_R => 0.1f,
        _ => 0.065f,
    };
}
