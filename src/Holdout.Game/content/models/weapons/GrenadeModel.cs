using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Animation;
using static Holdout.Game.Content.Models.Weapons.WeaponPalette;

namespace Holdout.Game.Content.Models.Weapons;

/// <summary>
/// "GRENADE" (19000): a frag grenade in the right hand. "Grenade_Shot" winds up, throws and lets go at 0.3 s
/// (when the thrown grenade is made in the world), then the hand drops out of view.
/// </summary>
internal static class GrenadeModel
{
    public const float Throw_Length = 0.6f;
    public const float Release_Time = 0.3f;

    static readonly Vector3 Wind_Offset = new(0.05f, 0.1f, -0.1f);
    static readonly Quaternion Wind_Turn = MathX.FromEuler(-55f, 10f, -25f);
    static readonly Vector3 Throw_Offset = new(-0.1f, 0.02f, 0.22f);
    static readonly Quaternion Throw_Turn = MathX.FromEuler(60f, -10f, 15f);
    static readonly Vector3 Down_Offset = new(-0.06f, -0.4f, 0.08f);

    public static GameObject Build(bool withHands)
    {
        var rig = new GunRig("19000", WeaponModels.Weapon_Layer, new Vector3(0.12f, -0.1f, 0.26f), new Vector3(0.12f, -0.1f, 0.26f));
        var hand = rig.Pivot;
        var grenade = rig.Bone("Grenade", hand, new Vector3(0f, 0.03f, 0.02f));
        rig.Ball(Olive, Vector3.Zero, new Vector3(0.03f, 0.036f, 0.03f), 10, 7);
        for (int i = 0; i < 3; i++)
            rig.Tube(Dark_Olive, new Vector3(0f, -0.018f + i * 0.018f, 0f), new Vector3(0f, -0.014f + i * 0.018f, 0f), 0.031f - (i == 1 ? 0f : 0.004f), 10);
        rig.Tube(Dark_Steel, new Vector3(0f, 0.03f, 0f), new Vector3(0f, 0.05f, 0f), 0.011f, 8);
        rig.Box(Gunmetal, new Vector3(0f, 0.02f, 0.032f), new Vector3(0.01f, 0.05f, 0.004f), new Vector3(-12f, 0f, 0f));
        rig.Tube(Bright_Steel, new Vector3(-0.012f, 0.045f, -0.004f), new Vector3(-0.012f, 0.045f, 0.004f), 0.012f, 8);
        rig.Flush(grenade);
        rig.Muzzle(grenade, Vector3.Zero);

        if (withHands) Arms.Right(rig, hand, new Vector3(0.006f, -0.005f, 0.006f), new Vector3(5f, 0f, 0f));

        rig.Animate(WeaponClips.Ready(), WeaponClips.Hide(), Throw(WeaponClips.Grenade_Shot_Name), Throw(WeaponClips.Fire_Name));
        return rig.Root;
    }

    /// <summary>The throw, under either name: the grenade's "Fire" is the same movement.</summary>
    static AnimationClip Throw(string name) => new(name, Throw_Length, false, (_, pose, t) =>
    {
        const int pivot = 0, grenade = 1;
        float u = t / Throw_Length;
        Vector3 offset;
        Quaternion turn;
        if (u < 0.4f)
        {
            float s = WeaponClips.Ease_Out(u / 0.4f);
            offset = Wind_Offset * s;
            turn = Quaternion.Slerp(Quaternion.Identity, Wind_Turn, s);
        }
        else if (u < 0.6f)
        {
            float s = WeaponClips.Ease_In((u - 0.4f) / 0.2f);
            offset = Vector3.Lerp(Wind_Offset, Throw_Offset, s);
            turn = Quaternion.Slerp(Wind_Turn, Throw_Turn, s);
        }
        else
        {
            float s = WeaponClips.Ease_In((u - 0.6f) / 0.4f);
            offset = Vector3.Lerp(Throw_Offset, Down_Offset, s);
            turn = Throw_Turn;
        }
        pose.positions[pivot] += offset;
        pose.rotations[pivot] *= turn;
        // Let go: the grenade leaves the hand far out of view; the world grenade takes over.
        if (t >= Release_Time) pose.positions[grenade] += new Vector3(0f, 2f, 8f);
    });
}
