using System.Numerics;
using Holdout.Engine;
using static Holdout.Game.Content.Models.Weapons.WeaponPalette;

namespace Holdout.Game.Content.Models.Weapons;

/// <summary>"M249" (13300): a light machine gun with a boxy receiver, carry handle, folded bipod and an olive ammunition pouch feeding a brass belt.</summary>
internal static class MachineGunModel
{
    public static GameObject Build(bool withHands)
    {
        var rig = new GunRig("13300", WeaponModels.Weapon_Layer, new Vector3(0.15f, -0.18f, 0.3f), new Vector3(0f, -0.13f, 0.21f));
        var gun = rig.Pivot;
        rig.Box(Dark_Steel, new Vector3(0f, 0.06f, 0.05f), new Vector3(0.05f, 0.064f, 0.24f));
        rig.Box(Gunmetal, new Vector3(0f, 0.1f, 0.03f), new Vector3(0.05f, 0.018f, 0.16f));
        GunParts.Rail(rig, new Vector3(0f, 0.112f, 0.02f), 0.1f);
        rig.Box(Polymer, new Vector3(0f, 0.05f, 0.23f), new Vector3(0.056f, 0.052f, 0.12f));
        for (int i = 0; i < 3; i++) rig.Box(Black, new Vector3(0f, 0.05f, 0.195f + i * 0.035f), new Vector3(0.058f, 0.03f, 0.01f));
        rig.Tube(Dark_Steel, new Vector3(0f, 0.066f, 0.29f), new Vector3(0f, 0.066f, 0.62f), 0.012f, 8);
        rig.Box(Gunmetal, new Vector3(0f, 0.085f, 0.36f), new Vector3(0.03f, 0.008f, 0.12f));
        rig.Tube(Gunmetal, new Vector3(0f, 0.036f, 0.29f), new Vector3(0f, 0.036f, 0.48f), 0.01f, 8);
        rig.Tube(Black, new Vector3(0f, 0.066f, 0.6f), new Vector3(0f, 0.066f, 0.645f), 0.015f, 6);
        // Carry handle over the barrel and the folded bipod under it.
        rig.Box(Black, new Vector3(0f, 0.125f, 0.33f), new Vector3(0.014f, 0.012f, 0.09f));
        rig.Box(Black, new Vector3(0f, 0.1f, 0.29f), new Vector3(0.012f, 0.04f, 0.012f));
        rig.Box(Black, new Vector3(0f, 0.1f, 0.37f), new Vector3(0.012f, 0.04f, 0.012f));
        rig.Tube(Dark_Steel, new Vector3(0.012f, 0.028f, 0.46f), new Vector3(0.012f, 0.028f, 0.6f), 0.004f, 6);
        rig.Tube(Dark_Steel, new Vector3(-0.012f, 0.028f, 0.46f), new Vector3(-0.012f, 0.028f, 0.6f), 0.004f, 6);
        GunParts.Front_Post(rig, new Vector3(0f, 0.08f, 0.585f), 0.05f, Black);
        GunParts.Rear_Notch(rig, new Vector3(0f, 0.114f, -0.045f), 0.018f);
        GunParts.Trigger_Guard(rig, new Vector3(0f, 0.028f, 0.02f), Black);
        GunParts.Grip(rig, Polymer, new Vector3(0f, 0.028f, -0.02f), 18f, 0.09f, 0.042f);
        // Ammunition pouch under the left side, the belt running up into the feed.
        rig.Box(Olive, new Vector3(-0.02f, -0.03f, 0.08f), new Vector3(0.07f, 0.1f, 0.12f));
        rig.Box(Dark_Olive, new Vector3(-0.02f, 0.024f, 0.08f), new Vector3(0.074f, 0.014f, 0.124f));
        rig.Box(Dark_Olive, new Vector3(-0.056f, -0.03f, 0.08f), new Vector3(0.004f, 0.06f, 0.05f));
        for (int i = 0; i < 4; i++)
            rig.Box(Brass, new Vector3(-0.035f, 0.04f + i * 0.008f, 0.05f), new Vector3(0.012f, 0.006f, 0.03f), new Vector3(0f, 0f, 30f));
        rig.Box(Polymer, new Vector3(0f, 0.05f, -0.17f), new Vector3(0.04f, 0.06f, 0.22f), new Vector3(-5f, 0f, 0f));
        rig.Box(Polymer, new Vector3(0f, 0.04f, -0.27f), new Vector3(0.042f, 0.1f, 0.03f));
        rig.Flush(gun);
        rig.Muzzle(gun, new Vector3(0f, 0.066f, 0.65f));

        if (withHands)
        {
            Arms.Right(rig, gun, new Vector3(0f, -0.02f, -0.032f), new Vector3(18f, 0f, 0f));
            Arms.Left(rig, gun, new Vector3(0f, 0.022f, 0.24f), new Vector3(-0.22f, -0.28f, 0.02f), new Vector3(0f, 0f, -10f));
        }
        rig.Animate(WeaponClips.Ready(), WeaponClips.Hide(), WeaponClips.Fire(new Kick(0.1f, 0.02f, 2f, 1.2f)));
        return rig.Root;
    }
}
