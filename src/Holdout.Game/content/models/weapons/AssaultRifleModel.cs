using System.Numerics;
using Holdout.Engine;
using static Holdout.Game.Content.Models.Weapons.WeaponPalette;

namespace Holdout.Game.Content.Models.Weapons;

/// <summary>"AK47" (13100): wooden furniture, a steel receiver, the gas tube over the barrel and a curved magazine.</summary>
internal static class AssaultRifleModel
{
    public static GameObject Build(bool withHands)
    {
        var rig = new GunRig("13100", WeaponModels.Weapon_Layer, new Vector3(0.15f, -0.17f, 0.3f), new Vector3(0f, -0.103f, 0.21f));
        var gun = rig.Pivot;
        rig.Box(Dark_Steel, new Vector3(0f, 0.05f, 0.05f), new Vector3(0.034f, 0.048f, 0.24f));
        rig.Tube(Gunmetal, new Vector3(0f, 0.073f, -0.07f), new Vector3(0f, 0.073f, 0.16f), 0.017f, 10);
        rig.Box(Gunmetal, new Vector3(0.02f, 0.06f, 0.08f), new Vector3(0.008f, 0.008f, 0.12f));
        rig.Box(Gunmetal, new Vector3(0.028f, 0.06f, 0.14f), new Vector3(0.014f, 0.01f, 0.012f));
        // Wood handguard below, wooden cover over the gas tube above.
        rig.Box(Wood, new Vector3(0f, 0.048f, 0.25f), new Vector3(0.044f, 0.042f, 0.13f));
        rig.Box(Dark_Wood, new Vector3(0f, 0.048f, 0.25f), new Vector3(0.046f, 0.01f, 0.12f));
        rig.Tube(Wood, new Vector3(0f, 0.084f, 0.19f), new Vector3(0f, 0.084f, 0.31f), 0.014f, 10);
        rig.Tube(Gunmetal, new Vector3(0f, 0.084f, 0.31f), new Vector3(0f, 0.084f, 0.42f), 0.008f, 8);
        rig.Tube(Dark_Steel, new Vector3(0f, 0.056f, 0.3f), new Vector3(0f, 0.056f, 0.55f), 0.009f, 8);
        rig.Box(Dark_Steel, new Vector3(0f, 0.072f, 0.42f), new Vector3(0.016f, 0.03f, 0.02f));
        rig.Tube(Black, new Vector3(0f, 0.056f, 0.55f), new Vector3(0f, 0.056f, 0.585f), 0.012f, 8);
        GunParts.Front_Post(rig, new Vector3(0f, 0.07f, 0.5f), 0.04f, Dark_Steel);
        rig.Box(Dark_Steel, new Vector3(0f, 0.09f, 0.175f), new Vector3(0.03f, 0.014f, 0.05f));
        GunParts.Rear_Notch(rig, new Vector3(0f, 0.097f, 0.16f), 0.007f, Dark_Steel);
        GunParts.Trigger_Guard(rig, new Vector3(0f, 0.026f, 0.03f));
        GunParts.Grip(rig, Dark_Wood, new Vector3(0f, 0.026f, -0.01f), 18f, 0.085f, 0.04f);
        GunParts.Curved_Mag(rig, "5A3A22", new Vector3(0f, 0.024f, 0.115f), 4, 7f, 0.026f, 0.052f);
        // Wooden stock dropping towards the shoulder.
        rig.Box(Dark_Wood, new Vector3(0f, 0.02f, -0.2f), new Vector3(0.034f, 0.05f, 0.26f), new Vector3(-8f, 0f, 0f));
        rig.Box(Dark_Wood, new Vector3(0f, -0.004f, -0.3f), new Vector3(0.036f, 0.09f, 0.08f), new Vector3(-8f, 0f, 0f));
        rig.Box(Rubber, new Vector3(0f, -0.009f, -0.345f), new Vector3(0.037f, 0.1f, 0.01f), new Vector3(-8f, 0f, 0f));
        rig.Flush(gun);
        rig.Muzzle(gun, new Vector3(0f, 0.056f, 0.59f));

        if (withHands)
        {
            Arms.Right(rig, gun, new Vector3(0f, -0.02f, -0.02f), new Vector3(18f, 0f, 0f));
            Arms.Left(rig, gun, new Vector3(0f, 0.02f, 0.26f), new Vector3(-0.22f, -0.28f, 0.02f), new Vector3(0f, 0f, -10f));
        }
        rig.Animate(WeaponClips.Ready(), WeaponClips.Hide(), WeaponClips.Fire(new Kick(0.11f, 0.025f, 3f, 1f)));
        return rig.Root;
    }
}
