/*
 * Puts the held SMG together as one rigid piece: its shapes all go to the pivot in a single Flush,
 * so no part moves by itself and the clips carry the whole gun. The sights are laid out round a
 * line at height 0.1, which the y of the rig's second position, -0.1, cancels. The muzzle marker,
 * the arms if wanted and the three clips follow before the root is returned.
 */
using System.Numerics;
using Holdout.Engine;
using static Holdout.Game.Content.Models.Weapons.WeaponPalette;

namespace Holdout.Game.Content.Models.Weapons;

/// <summary>"MP5" (12100): a round receiver, slim curved magazine, hooded front sight and a sliding wire stock.</summary>
internal static class SmgModel
{
    public static GameObject Build(bool withHands)
    {
        var rig = new GunRig("12100", WeaponModels.Weapon_Layer, new Vector3(0.14f, -0.16f, 0.28f), new Vector3(0f, -0.1f, 0.2f));
        var gun = rig.Pivot;
        rig.Tube(Dark_Steel, new Vector3(0f, 0.06f, -0.08f), new Vector3(0f, 0.06f, 0.2f), 0.024f, 12);
        rig.Box(Dark_Steel, new Vector3(0f, 0.04f, 0.06f), new Vector3(0.04f, 0.03f, 0.2f));
        rig.Tube(Gunmetal, new Vector3(0f, 0.087f, 0.06f), new Vector3(0f, 0.087f, 0.3f), 0.008f, 8);
        // Fat ribbed handguard.
        rig.Box(Polymer, new Vector3(0f, 0.052f, 0.25f), new Vector3(0.05f, 0.046f, 0.11f));
        // The ribs are wider than the handguard (0.052 against 0.05) but lower (0.04 against
        // 0.046), so they show only at its sides. Their centres run from 0.205 to 0.289, within
        // its span of 0.195 to 0.305.
        for (int i = 0; i < 4; i++) rig.Box(Black, new Vector3(0f, 0.052f, 0.205f + i * 0.028f), new Vector3(0.052f, 0.04f, 0.006f));
        rig.Tube(Black, new Vector3(0f, 0.06f, 0.3f), new Vector3(0f, 0.06f, 0.36f), 0.011f, 8);
        for (int i = 0; i < 3; i++)
        {
            // Three lugs at 0, 120 and 240 degrees, centred on the barrel's surface at radius
            // 0.011.
            float a = i * MathF.PI * 2f / 3f;
            rig.Box(Black, new Vector3(MathF.Cos(a) * 0.011f, 0.06f + MathF.Sin(a) * 0.011f, 0.35f), new Vector3(0.006f, 0.006f, 0.012f));
        }
        // Hooded front sight and drum rear sight.
        rig.Box(Dark_Steel, new Vector3(0f, 0.09f, 0.3f), new Vector3(0.012f, 0.02f, 0.012f));
        rig.Box(Dark_Steel, new Vector3(0.012f, 0.102f, 0.3f), new Vector3(0.004f, 0.022f, 0.014f));
        rig.Box(Dark_Steel, new Vector3(-0.012f, 0.102f, 0.3f), new Vector3(0.004f, 0.022f, 0.014f));
        // The hood joins the tops of the two side plates. Its lowest point is 0.113 - 0.012 =
        // 0.101, just above the sight line.
        rig.Tube(Dark_Steel, new Vector3(0f, 0.113f, 0.292f), new Vector3(0f, 0.113f, 0.308f), 0.012f, 8);
        rig.Box(Black, new Vector3(0f, 0.1f, 0.3f), new Vector3(0.003f, 0.012f, 0.004f));
        // Rotary rear sight: drum sides round an open notch on the sight line.
        rig.Box(Dark_Steel, new Vector3(0f, 0.086f, -0.04f), new Vector3(0.03f, 0.01f, 0.03f));
        // The two drum halves lie along X and stop at 0.008 either side of the middle, leaving a
        // gap 0.016 wide for the sight line.
        rig.Tube(Dark_Steel, new Vector3(0.008f, 0.1f, -0.04f), new Vector3(0.018f, 0.1f, -0.04f), 0.014f, 10);
        rig.Tube(Dark_Steel, new Vector3(-0.018f, 0.1f, -0.04f), new Vector3(-0.008f, 0.1f, -0.04f), 0.014f, 10);
        GunParts.Rear_Notch(rig, new Vector3(0f, 0.09f, -0.04f), 0.008f, Dark_Steel);
        GunParts.Trigger_Guard(rig, new Vector3(0f, 0.026f, 0.04f), Polymer);
        GunParts.Grip(rig, Polymer, new Vector3(0f, 0.026f, 0f), 16f, 0.09f, 0.042f);
        rig.Box(Dark_Steel, new Vector3(0f, 0.026f, 0.105f), new Vector3(0.03f, 0.03f, 0.04f));
        GunParts.Curved_Mag(rig, Dark_Steel, new Vector3(0f, 0.012f, 0.108f), 3, 8f, 0.02f, 0.032f);
        // Retracted wire stock.
        rig.Box(Dark_Steel, new Vector3(0.016f, 0.058f, -0.15f), new Vector3(0.006f, 0.008f, 0.16f));
        rig.Box(Dark_Steel, new Vector3(-0.016f, 0.058f, -0.15f), new Vector3(0.006f, 0.008f, 0.16f));
        rig.Box(Rubber, new Vector3(0f, 0.04f, -0.235f), new Vector3(0.04f, 0.08f, 0.014f));
        rig.Flush(gun);
        rig.Muzzle(gun, new Vector3(0f, 0.06f, 0.37f));

        // Without hands, WeaponModels centres the model on the bounds of its meshes, which arms
        // would shift away from the gun's middle.
        if (withHands)
        {
            Arms.Right(rig, gun, new Vector3(0f, -0.015f, -0.012f), new Vector3(16f, 0f, 0f));
            Arms.Left(rig, gun, new Vector3(0f, 0.02f, 0.25f), new Vector3(-0.22f, -0.28f, 0.0f), new Vector3(0f, 0f, -10f));
        }
        rig.Animate(WeaponClips.Ready(), WeaponClips.Hide(), WeaponClips.Fire(new Kick(0.16f, 0.02f, 2.5f, 0.8f)));
        return rig.Root;
    }
}
