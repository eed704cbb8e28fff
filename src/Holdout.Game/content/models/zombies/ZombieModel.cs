using Holdout.Engine;
using Holdout.Engine.Animation;
using Holdout.Engine.Physics;

namespace Holdout.Game.Content.Models.Zombies;

/// <summary>
/// The parts of a built zombie model that its behaviour needs, found once: the ragdoll bodies, the hand marker,
/// the boss's hand-held rock, the head-shot collider, the animator and the stage boss's base values.
/// </summary>
public sealed class ZombieModel : Component
{
    public int Zombie_Index { get; internal set; }
    public ZombieLook Look { get; internal set; } = new();
    public ZombieProportions Proportions { get; internal set; } = null!;

    /// <summary>The bone objects of the ragdoll, each with a rigid body and a joint to its parent body.</summary>
    public GameObject[] Ragdoll_OJ { get; internal set; } = Array.Empty<GameObject>();

    /// <summary>The hand marker throwers release their object from.</summary>
    public GameObject Throw_Start_Pos_OJ { get; internal set; } = null!;

    /// <summary>The raid boss's rock in its right hand; null for every other kind.</summary>
    public GameObject? Boss_Weapon_OJ { get; internal set; }

    public Collider Head_Collider { get; internal set; } = null!;
    public Rigidbody Hips { get; internal set; } = null!;
    public Animator Animator { get; internal set; } = null!;
    public Skeleton Skeleton { get; internal set; } = null!;

    /// <summary>Radius for the navigation agent and obstacle.</summary>
    public float Radius { get; internal set; }

    public float Stage_Boss_HP => StageBossValues.HP;
    public float Stage_Boss_Power => StageBossValues.Power;
    public float Stage_Boss_Speed => StageBossValues.Speed;
    public int Stage_Boss_Atk_Distance => StageBossValues.Atk_Distance;
    public float Stage_Boss_Atk_Delay => StageBossValues.Atk_Delay;
    public float Stage_Boss_Atk_Time => StageBossValues.Atk_Time;

    /// <summary>A ragdoll body by its bone.</summary>
    public Rigidbody Body(ZombieBone bone) => Bodies[(int)bone]!;

    internal Rigidbody?[] Bodies = Array.Empty<Rigidbody?>();

    /// <summary>Where each ragdoll body sits on its bone, to put it back when the ragdoll ends.</summary>
    internal System.Numerics.Vector3[] BodyRest = Array.Empty<System.Numerics.Vector3>();
}
