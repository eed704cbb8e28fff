/*
 * Assembles the launcher in two groups: the gun's shapes, flushed to the pivot, then the rocket's,
 * flushed to a node of their own so that the rocket can be hidden without the tube. The muzzle,
 * the optional arms and the clips are added last. No moving part is given to the fire clip, so it
 * only kicks the pivot and leaves the rocket's visibility alone.
 */
using System.Numerics;
using Holdout.Engine;
using static Holdout.Game.Content.Models.Weapons.WeaponPalette;

namespace Holdout.Game.Content.Models.Weapons;

/// <summary>
/// "ROCKET" (19001): an olive launch tube on the shoulder with a wooden heat guard, flared blast cone and side
/// optic; the rocket (<c>RPG_Bullet</c>) sits in the front and is hidden when it leaves.
/// </summary>
internal static class RocketLauncherModel
{
    /// <summary>
    /// Height of the tube's axis above the pivot. The sights, optic, rocket and muzzle are placed
    /// from it, but the grips and hands have fixed heights and would not follow a change.
    /// </summary>
    const float Bore_Y = 0.06f;

    public static GameObject Build(bool withHands)
    {
        // The second position's y of -0.125 cancels the height of the sights: 0.08 + 0.045 at the
        // front and 0.09 + 0.035 at the rear both give 0.125.
        var rig = new GunRig("19001", WeaponModels.Weapon_Layer, new Vector3(0.17f, -0.11f, 0.24f), new Vector3(0.0f, -0.125f, 0.2f));
        var gun = rig.Pivot;
        rig.Tube(Dark_Olive, new Vector3(0f, Bore_Y, -0.32f), new Vector3(0f, Bore_Y, 0.36f), 0.022f, 12);
        rig.Tube(Wood, new Vector3(0f, Bore_Y, -0.06f), new Vector3(0f, Bore_Y, 0.14f), 0.032f, 12);
        rig.Tube(Dark_Wood, new Vector3(0f, Bore_Y, 0.14f), new Vector3(0f, Bore_Y, 0.15f), 0.033f, 12);
        rig.Tube(Dark_Wood, new Vector3(0f, Bore_Y, -0.07f), new Vector3(0f, Bore_Y, -0.06f), 0.033f, 12);
        // Drawn backwards from the tube's rear end, so the second radius, 0.05, is the wide rear
        // mouth.
        rig.Tube(Dark_Steel, new Vector3(0f, Bore_Y, -0.32f), new Vector3(0f, Bore_Y, -0.44f), 0.024f, 0.05f, 12);
        rig.Tube(Dark_Steel, new Vector3(0f, Bore_Y, 0.34f), new Vector3(0f, Bore_Y, 0.36f), 0.026f, 12);
        GunParts.Front_Post(rig, new Vector3(0f, Bore_Y + 0.02f, 0.3f), 0.045f, Dark_Steel);
        GunParts.Rear_Notch(rig, new Vector3(0f, Bore_Y + 0.03f, 0.05f), 0.035f, Dark_Steel);
        // Side optic on a bracket.
        rig.Box(Dark_Steel, new Vector3(-0.03f, Bore_Y + 0.02f, 0.0f), new Vector3(0.02f, 0.01f, 0.04f));
        rig.Box(Black, new Vector3(-0.045f, Bore_Y + 0.035f, 0.0f), new Vector3(0.022f, 0.03f, 0.09f));
        // Pistol grip and trigger under the tube, a second grip forward.
        rig.Box(Dark_Steel, new Vector3(0f, 0.03f, 0.0f), new Vector3(0.02f, 0.02f, 0.06f));
        GunParts.Trigger_Guard(rig, new Vector3(0f, 0.02f, 0.03f));
        GunParts.Grip(rig, Dark_Wood, new Vector3(0f, 0.022f, -0.01f), 12f, 0.08f, 0.036f);
        GunParts.Grip(rig, Dark_Wood, new Vector3(0f, 0.035f, 0.1f), 5f, 0.06f, 0.034f);
        rig.Flush(gun);

        // The origin is the tube's front end, and the rocket's shapes are measured from it: the
        // tip reaches 0.36 + 0.22 = 0.58.
        var rocket = rig.Node(WeaponModels.RPG_Bullet_Name, gun, new Vector3(0f, Bore_Y, 0.36f));
        rig.Tube(Olive, new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, 0.05f), 0.02f, 0.03f, 10);
        rig.Tube(Olive, new Vector3(0f, 0f, 0.05f), new Vector3(0f, 0f, 0.1f), 0.042f, 10);
        rig.Tube(Olive, new Vector3(0f, 0f, 0.1f), new Vector3(0f, 0f, 0.2f), 0.042f, 0.012f, 10);
        rig.Tube(Dark_Steel, new Vector3(0f, 0f, 0.2f), new Vector3(0f, 0f, 0.22f), 0.012f, 0.006f, 8);
        // Slightly wider than the body (0.043 against 0.042) and laid across the joint at 0.1, so
        // it stands out as a band.
        rig.Tube(Brass, new Vector3(0f, 0f, 0.098f), new Vector3(0f, 0f, 0.104f), 0.043f, 10);
        rig.Flush(rocket);
        // Just ahead of the tube's mouth at 0.36, not at the rocket's tip.
        rig.Muzzle(gun, new Vector3(0f, Bore_Y, 0.38f));

        if (withHands)
        {
            Arms.Right(rig, gun, new Vector3(0f, -0.02f, -0.02f), new Vector3(12f, 0f, 0f));
            Arms.Left(rig, gun, new Vector3(-0.01f, -0.005f, 0.095f), new Vector3(-0.12f, -0.36f, -0.1f), new Vector3(5f, 0f, 0f));
        }
        rig.Animate(WeaponClips.Ready(), WeaponClips.Hide(), WeaponClips.Fire(new Kick(0.3f, 0.09f, 9f, 2f)));
        return rig.Root;
    }
}
