using System.Numerics;
using Holdout.Engine;
using static Holdout.Game.Content.Models.Weapons.WeaponPalette;

namespace Holdout.Game.Content.Models.Weapons;

/// <summary>
/// "M870" (14000): a wooden pump shotgun with a magazine tube under the barrel. The fore-end (with the left
/// hand on it) racks back and forward after every shot; a spare shell sits in the left hand.
/// </summary>
internal static class PumpShotgunModel
{
    public static GameObject Build(bool withHands)
    {
        var rig = new GunRig("14000", WeaponModels.Weapon_Layer, new Vector3(0.15f, -0.17f, 0.3f), new Vector3(0f, -0.088f, 0.22f));
        var gun = rig.Pivot;
        rig.Box(Dark_Steel, new Vector3(0f, 0.05f, 0.03f), new Vector3(0.038f, 0.056f, 0.16f));
        rig.Box(Black, new Vector3(0.02f, 0.058f, 0.04f), new Vector3(0.004f, 0.02f, 0.06f));
        rig.Tube(Gunmetal, new Vector3(0f, 0.068f, 0.11f), new Vector3(0f, 0.068f, 0.63f), 0.012f, 10);
        rig.Tube(Dark_Steel, new Vector3(0f, 0.04f, 0.11f), new Vector3(0f, 0.04f, 0.56f), 0.011f, 10);
        rig.Tube(Gunmetal, new Vector3(0f, 0.04f, 0.56f), new Vector3(0f, 0.04f, 0.575f), 0.013f, 10);
        rig.Box(Dark_Steel, new Vector3(0f, 0.054f, 0.53f), new Vector3(0.01f, 0.03f, 0.014f));
        rig.Ball(Brass, new Vector3(0f, 0.083f, 0.62f), new Vector3(0.003f), 6, 4);
        GunParts.Trigger_Guard(rig, new Vector3(0f, 0.022f, 0.03f));
        // Wooden stock with its grip wrist, dropping to a rubber pad.
        rig.Box(Wood, new Vector3(0f, 0.02f, -0.09f), new Vector3(0.034f, 0.05f, 0.1f), new Vector3(28f, 0f, 0f));
        rig.Box(Wood, new Vector3(0f, 0.015f, -0.22f), new Vector3(0.036f, 0.07f, 0.2f), new Vector3(-6f, 0f, 0f));
        rig.Box(Rubber, new Vector3(0f, 0.005f, -0.325f), new Vector3(0.038f, 0.1f, 0.014f), new Vector3(-6f, 0f, 0f));
        rig.Flush(gun);
        rig.Muzzle(gun, new Vector3(0f, 0.068f, 0.635f));

        var pump = rig.Bone("Pump", gun, new Vector3(0f, 0.04f, 0.28f));
        rig.Box(Wood, Vector3.Zero, new Vector3(0.042f, 0.04f, 0.15f));
        for (int i = 0; i < 6; i++) rig.Box(Dark_Wood, new Vector3(0f, -0.004f, -0.06f + i * 0.024f), new Vector3(0.044f, 0.026f, 0.006f));
        rig.Flush(pump);

        if (withHands)
        {
            Arms.Right(rig, gun, new Vector3(0f, 0.0f, -0.07f), new Vector3(30f, 0f, 0f));
            var left = Arms.Left(rig, pump, new Vector3(0f, -0.024f, 0f), new Vector3(-0.22f, -0.28f, 0.02f), new Vector3(0f, 0f, -10f));
            var shell = rig.Node(WeaponModels.PumpShotGun_Hand_Shell_Name, left, new Vector3(-0.03f, -0.03f, -0.01f), new Vector3(0f, 90f, 0f));
            rig.Tube(Shell_Red, new Vector3(0f, 0f, -0.03f), new Vector3(0f, 0f, 0.02f), 0.01f, 8);
            rig.Tube(Brass, new Vector3(0f, 0f, 0.02f), new Vector3(0f, 0f, 0.035f), 0.0105f, 8);
            rig.Flush(shell);
        }

        const int pumpBone = 1;
        rig.Animate(WeaponClips.Ready(), WeaponClips.Hide(),
            WeaponClips.Fire(new Kick(0.63f, 0.06f, 14f, 2f), (pose, u) =>
                pose.positions[pumpBone] += new Vector3(0f, 0f, -0.085f * WeaponClips.Bump(u, 0.35f, 0.9f))));
        return rig.Root;
    }
}
