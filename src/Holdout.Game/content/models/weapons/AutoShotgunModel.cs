using System.Numerics;
using Holdout.Engine;
using static Holdout.Game.Content.Models.Weapons.WeaponPalette;

namespace Holdout.Game.Content.Models.Weapons;

/// <summary>"SAIGA12" (15200): a black polymer semi-automatic shotgun on a rifle action, with a big box magazine and a muzzle brake.</summary>
internal static class AutoShotgunModel
{
    public static GameObject Build(bool withHands)
    {
        var rig = new GunRig("15200", WeaponModels.Weapon_Layer, new Vector3(0.15f, -0.17f, 0.3f), new Vector3(0f, -0.107f, 0.21f));
        var gun = rig.Pivot;
        rig.Box(Polymer, new Vector3(0f, 0.052f, 0.05f), new Vector3(0.038f, 0.054f, 0.26f));
        GunParts.Rail(rig, new Vector3(0f, 0.083f, 0.06f), 0.16f);
        rig.Box(Black, new Vector3(0f, 0.052f, 0.29f), new Vector3(0.048f, 0.05f, 0.15f));
        for (int i = 0; i < 4; i++) rig.Box(Dark_Steel, new Vector3(0.025f, 0.055f, 0.24f + i * 0.03f), new Vector3(0.002f, 0.012f, 0.018f));
        for (int i = 0; i < 4; i++) rig.Box(Dark_Steel, new Vector3(-0.025f, 0.055f, 0.24f + i * 0.03f), new Vector3(0.002f, 0.012f, 0.018f));
        rig.Tube(Dark_Steel, new Vector3(0f, 0.062f, 0.36f), new Vector3(0f, 0.062f, 0.56f), 0.014f, 10);
        rig.Tube(Gunmetal, new Vector3(0f, 0.086f, 0.36f), new Vector3(0f, 0.086f, 0.45f), 0.008f, 8);
        rig.Box(Black, new Vector3(0f, 0.062f, 0.58f), new Vector3(0.036f, 0.036f, 0.05f));
        for (int i = 0; i < 3; i++) rig.Box(Dark_Steel, new Vector3(0f, 0.062f, 0.565f + i * 0.015f), new Vector3(0.038f, 0.026f, 0.005f));
        GunParts.Front_Post(rig, new Vector3(0f, 0.086f, 0.44f), 0.022f);
        GunParts.Rear_Notch(rig, new Vector3(0f, 0.088f, 0.13f), 0.01f);
        rig.Box(Gunmetal, new Vector3(0.023f, 0.062f, 0.1f), new Vector3(0.008f, 0.01f, 0.02f));
        GunParts.Trigger_Guard(rig, new Vector3(0f, 0.025f, 0.03f));
        GunParts.Grip(rig, Black, new Vector3(0f, 0.025f, -0.01f), 18f, 0.085f, 0.04f);
        rig.Box(Black, new Vector3(0f, -0.035f, 0.125f), new Vector3(0.034f, 0.12f, 0.085f), new Vector3(-10f, 0f, 0f));
        rig.Box(Dark_Steel, new Vector3(0f, -0.097f, 0.137f), new Vector3(0.036f, 0.01f, 0.088f), new Vector3(-10f, 0f, 0f));
        // Skeleton folding stock.
        rig.Box(Black, new Vector3(0f, 0.07f, -0.16f), new Vector3(0.03f, 0.016f, 0.22f));
        rig.Box(Black, new Vector3(0f, 0.015f, -0.16f), new Vector3(0.03f, 0.016f, 0.22f), new Vector3(-6f, 0f, 0f));
        rig.Box(Rubber, new Vector3(0f, 0.035f, -0.275f), new Vector3(0.036f, 0.1f, 0.016f));
        rig.Flush(gun);
        rig.Muzzle(gun, new Vector3(0f, 0.062f, 0.61f));

        if (withHands)
        {
            Arms.Right(rig, gun, new Vector3(0f, -0.02f, -0.02f), new Vector3(18f, 0f, 0f));
            Arms.Left(rig, gun, new Vector3(0f, 0.022f, 0.3f), new Vector3(-0.22f, -0.28f, 0.04f), new Vector3(0f, 0f, -10f));
        }
        rig.Animate(WeaponClips.Ready(), WeaponClips.Hide(), WeaponClips.Fire(new Kick(0.3f, 0.045f, 9f, 2f)));
        return rig.Root;
    }
}
