/*
 * Builds the held rifle in two meshes: the body, flushed to the pivot, and the sight's red dot,
 * flushed to its own node with a glowing material. The body must be flushed first, or its shapes
 * would still be waiting when the dot's Flush runs. The muzzle, optional arms and shared clips
 * complete the rig, and its root is returned.
 */
using System.Numerics;
using Holdout.Engine;
using static Holdout.Game.Content.Models.Weapons.WeaponPalette;

namespace Holdout.Game.Content.Models.Weapons;

/// <summary>"SCAR" (13000): a tan tactical rifle with a full-length top rail, a red-dot sight and an angled fore grip.</summary>
internal static class TacticalRifleModel
{
    public static GameObject Build(bool withHands)
    {
        // The second position's y of -0.128 cancels the red dot's height of 0.128, with x at 0, so
        // the dot lies on the parent's axis.
        var rig = new GunRig("13000", WeaponModels.Weapon_Layer, new Vector3(0.15f, -0.18f, 0.3f), new Vector3(0f, -0.128f, 0.2f));
        var gun = rig.Pivot;
        rig.Box(Tan, new Vector3(0f, 0.066f, 0.12f), new Vector3(0.042f, 0.05f, 0.36f));
        rig.Box(Dark_Tan, new Vector3(0f, 0.052f, 0.24f), new Vector3(0.044f, 0.008f, 0.12f));
        GunParts.Rail(rig, new Vector3(0f, 0.095f, 0.12f), 0.36f);
        rig.Box(Tan, new Vector3(0f, 0.03f, 0.03f), new Vector3(0.036f, 0.036f, 0.15f));
        rig.Box(Black, new Vector3(-0.026f, 0.07f, 0.16f), new Vector3(0.01f, 0.012f, 0.02f));
        rig.Tube(Black, new Vector3(0f, 0.062f, 0.3f), new Vector3(0f, 0.062f, 0.48f), 0.01f, 8);
        rig.Tube(Black, new Vector3(0f, 0.062f, 0.48f), new Vector3(0f, 0.062f, 0.53f), 0.014f, 6);
        GunParts.Trigger_Guard(rig, new Vector3(0f, 0.012f, 0.03f), Black);
        GunParts.Grip(rig, Black, new Vector3(0f, 0.014f, -0.01f), 16f, 0.085f, 0.04f);
        // The magazine and the base plate below it share the -6 degree tilt; change both together
        // or they come apart.
        rig.Box(Black, new Vector3(0f, -0.03f, 0.1f), new Vector3(0.026f, 0.1f, 0.062f), new Vector3(-6f, 0f, 0f));
        rig.Box(Black, new Vector3(0f, -0.082f, 0.106f), new Vector3(0.03f, 0.01f, 0.066f), new Vector3(-6f, 0f, 0f));
        // Leans 35 degrees; the left hand uses the same angle and z = 0.27 to stay on it.
        rig.Box(Black, new Vector3(0f, 0.01f, 0.27f), new Vector3(0.024f, 0.05f, 0.05f), new Vector3(35f, 0f, 0f));
        // Folding stock with a cheek riser.
        rig.Box(Tan, new Vector3(0f, 0.055f, -0.15f), new Vector3(0.034f, 0.05f, 0.2f));
        rig.Box(Dark_Tan, new Vector3(0f, 0.087f, -0.17f), new Vector3(0.03f, 0.016f, 0.1f));
        rig.Box(Tan, new Vector3(0f, 0.035f, -0.24f), new Vector3(0.036f, 0.1f, 0.03f));
        rig.Box(Rubber, new Vector3(0f, 0.035f, -0.258f), new Vector3(0.038f, 0.104f, 0.01f));
        // Red-dot sight: a tube body with a tinted lens ring.
        rig.Box(Black, new Vector3(0f, 0.106f, 0.05f), new Vector3(0.03f, 0.012f, 0.05f));
        // Two walls, a top and a floor leave the window open from front to back: about 0.029 wide,
        // and from 0.115 to 0.1445 high, with the dot inside it.
        rig.Box(Black, new Vector3(0.017f, 0.128f, 0.06f), new Vector3(0.005f, 0.036f, 0.05f));
        rig.Box(Black, new Vector3(-0.017f, 0.128f, 0.06f), new Vector3(0.005f, 0.036f, 0.05f));
        rig.Box(Black, new Vector3(0f, 0.147f, 0.06f), new Vector3(0.039f, 0.005f, 0.05f));
        rig.Box(Polymer, new Vector3(0f, 0.112f, 0.06f), new Vector3(0.036f, 0.006f, 0.05f));
        rig.Flush(gun);
        var dot = rig.Node("Red_Dot", gun, new Vector3(0f, 0.128f, 0.084f));
        // Centred on zero because the node already carries the dot's place.
        rig.Box(Sight_Red, Vector3.Zero, new Vector3(0.002f, 0.002f, 0.001f));
        rig.Flush(dot, GlowMaterials.Red_Dot);
        // A little beyond the muzzle device, which ends at z = 0.53.
        rig.Muzzle(gun, new Vector3(0f, 0.062f, 0.54f));

        if (withHands)
        {
            Arms.Right(rig, gun, new Vector3(0f, -0.032f, -0.022f), new Vector3(16f, 0f, 0f));
            Arms.Left(rig, gun, new Vector3(0f, 0.0f, 0.27f), new Vector3(-0.22f, -0.28f, 0.02f), new Vector3(35f, 0f, -10f));
        }
        rig.Animate(WeaponClips.Ready(), WeaponClips.Hide(), WeaponClips.Fire(new Kick(0.126f, 0.022f, 2.5f, 0.8f)));
        return rig.Root;
    }
}
