using Holdout.Engine;
using Holdout.Engine.Physics;

namespace Holdout.Game.Actors;

/// <summary>One ragdoll bone of a zombie: its object, transform and rigid body.</summary>
public sealed class Ragdoll_Rigidbody_class
{
    public GameObject Bone_OJ = null!;
    public Transform Bone_Transform = null!;
    public Rigidbody Bone_Rigidbody = null!;
}
