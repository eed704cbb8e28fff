using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Physics;

namespace Holdout.Game.Content.Models.Zombies;

/// <summary>Switches a zombie model between its animated body and a falling ragdoll, and pushes the ragdoll.</summary>
public static class Ragdoll
{
    public static int Ragdoll_Layer => Layer("Ragdoll", 8);
    public static int Ragdoll_Die_Layer => Layer("Ragdoll_Die", 9);
    public static int Head_Shot_Target_Layer => Layer("Head_Shot_Target", 10);

    /// <summary>
    /// Dynamic: the animator stops, every bone body falls under physics and moves to "Ragdoll_Die".
    /// Kinematic: the bodies follow the animation again on "Ragdoll" and the animator runs.
    /// </summary>
    public static void Set_Dynamic(GameObject root, bool dynamic)
    {
        var model = root.GetComponent<ZombieModel>();
        if (model == null) return;
        if (dynamic) model.Animator.enabled = false;
        int layer = dynamic ? Ragdoll_Die_Layer : Ragdoll_Layer;
        for (int i = 0; i < model.Ragdoll_OJ.Length; i++)
        {
            var bone = model.Ragdoll_OJ[i];
            var rb = bone.GetComponent<Rigidbody>();
            if (rb == null) continue;
            if (!dynamic)
            {
                // A kinematic body keeps moving by its last speed.
                rb.velocity = Vector3.Zero;
                rb.angularVelocity = Vector3.Zero;
            }
            rb.isKinematic = !dynamic;
            bone.layer = layer;
            if (dynamic)
            {
                rb.WakeUp();
                continue;
            }
            // Back on its bone, so the animation moves it again.
            bone.transform.localPosition = model.BodyRest[i];
            bone.transform.localRotation = Quaternion.Identity;
        }
        if (!dynamic) model.Animator.enabled = true;
    }

    /// <summary>A shot's push on every bone: a force of <paramref name="strength"/> along the shot; a zero-length shot pushes nothing.</summary>
    public static void Push(GameObject root, Vector3 from, Vector3 to, float strength)
    {
        var model = root.GetComponent<ZombieModel>();
        if (model == null) return;
        var d = to - from;
        var direction = d.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(d);
        foreach (var bone in model.Ragdoll_OJ)
            bone.GetComponent<Rigidbody>()?.AddForce(direction * strength);
    }

    /// <summary>A blast on every bone, as an impulse.</summary>
    public static void Explode(GameObject root, float force, Vector3 centre, float radius, float upwards)
    {
        var model = root.GetComponent<ZombieModel>();
        if (model == null) return;
        foreach (var bone in model.Ragdoll_OJ)
            bone.GetComponent<Rigidbody>()?.AddExplosionForce(force, centre, radius, upwards, ForceMode.Impulse);
    }

    static int Layer(string name, int fallback)
    {
        int layer = LayerMask.NameToLayer(name);
        return layer >= 0 ? layer : fallback;
    }
}
