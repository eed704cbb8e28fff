using System.Numerics;
using Holdout.Engine;
using static Holdout.Game.Content.Models.Weapons.WeaponPalette;

namespace Holdout.Game.Content.Models.Weapons;

/// <summary>"M32" (15000): a six-shot revolving grenade launcher; the big cylinder turns one chamber after each shot.</summary>
internal static class GrenadeLauncherModel
{
    public static GameObject Build(bool withHands)
    {
        var rig = new GunRig("15000", WeaponModels.Weapon_Layer, new Vector3(0.15f, -0.18f, 0.3f), new Vector3(0f, -0.142f, 0.22f));
        var gun = rig.Pivot;
        rig.Box(Dark_Olive, new Vector3(0f, 0.118f, 0.12f), new Vector3(0.03f, 0.014f, 0.3f));
        GunParts.Rail(rig, new Vector3(0f, 0.13f, 0.09f), 0.16f);
        rig.Box(Dark_Olive, new Vector3(0f, 0.06f, -0.0f), new Vector3(0.04f, 0.1f, 0.05f));
        rig.Box(Dark_Steel, new Vector3(0f, 0.03f, 0.22f), new Vector3(0.03f, 0.03f, 0.08f));
        rig.Tube(Dark_Steel, new Vector3(0f, 0.075f, 0.17f), new Vector3(0f, 0.075f, 0.36f), 0.024f, 12);
        rig.Tube(Black, new Vector3(0f, 0.075f, 0.35f), new Vector3(0f, 0.075f, 0.37f), 0.027f, 12);
        rig.Box(Dark_Olive, new Vector3(0f, 0.1f, 0.3f), new Vector3(0.012f, 0.04f, 0.012f));
        GunParts.Grip(rig, Black, new Vector3(0f, 0.02f, 0.25f), -5f, 0.07f, 0.034f);
        GunParts.Trigger_Guard(rig, new Vector3(0f, 0.012f, 0.02f));
        GunParts.Grip(rig, Black, new Vector3(0f, 0.014f, -0.01f), 16f, 0.085f, 0.04f);
        // Collapsible stock.
        rig.Tube(Dark_Steel, new Vector3(0f, 0.08f, -0.02f), new Vector3(0f, 0.08f, -0.2f), 0.012f, 8);
        rig.Box(Black, new Vector3(0f, 0.06f, -0.2f), new Vector3(0.036f, 0.06f, 0.1f), new Vector3(-6f, 0f, 0f));
        rig.Box(Rubber, new Vector3(0f, 0.05f, -0.255f), new Vector3(0.038f, 0.1f, 0.014f));
        // Reflex sight on the rail.
        rig.Box(Black, new Vector3(0f, 0.14f, 0.06f), new Vector3(0.032f, 0.01f, 0.05f));
        rig.Box(Black, new Vector3(0.016f, 0.155f, 0.07f), new Vector3(0.004f, 0.03f, 0.01f));
        rig.Box(Black, new Vector3(-0.016f, 0.155f, 0.07f), new Vector3(0.004f, 0.03f, 0.01f));
        rig.Box(Black, new Vector3(0f, 0.171f, 0.07f), new Vector3(0.036f, 0.004f, 0.01f));
        rig.Flush(gun);
        var dot = rig.Node("Red_Dot", gun, new Vector3(0f, 0.142f, 0.072f));
        rig.Box(Sight_Red, Vector3.Zero, new Vector3(0.002f, 0.002f, 0.001f));
        rig.Flush(dot, GlowMaterials.Red_Dot);

        var cylinder = rig.Bone("Cylinder", gun, new Vector3(0f, 0.055f, 0.1f));
        rig.Tube(Dark_Olive, new Vector3(0f, 0f, -0.07f), new Vector3(0f, 0f, 0.07f), 0.056f, 12);
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3f;
            var c = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f) * 0.056f;
            rig.Box(Olive, c, new Vector3(0.014f, 0.014f, 0.13f), new Vector3(0f, 0f, a * 180f / MathF.PI));
            var chamber = new Vector3(MathF.Cos(a + MathF.PI / 6f), MathF.Sin(a + MathF.PI / 6f), 0f) * 0.034f;
            rig.Tube(Brass, chamber + new Vector3(0f, 0f, -0.071f), chamber + new Vector3(0f, 0f, -0.075f), 0.013f, 8);
        }
        rig.Flush(cylinder);
        rig.Muzzle(gun, new Vector3(0f, 0.075f, 0.375f));

        if (withHands)
        {
            Arms.Right(rig, gun, new Vector3(0f, -0.03f, -0.022f), new Vector3(16f, 0f, 0f));
            Arms.Left(rig, gun, new Vector3(0f, -0.015f, 0.25f), new Vector3(-0.2f, -0.32f, 0.0f), new Vector3(0f, 0f, 0f));
        }
        const int cylinderBone = 1;
        rig.Animate(WeaponClips.Ready(), WeaponClips.Hide(),
            WeaponClips.Fire(new Kick(0.8f, 0.06f, 12f, 2f), (pose, u) =>
                pose.rotations[cylinderBone] *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 3f * WeaponClips.Ease_Out((u - 0.4f) / 0.45f))));
        return rig.Root;
    }
}
