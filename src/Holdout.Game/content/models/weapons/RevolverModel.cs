/*
 * Builds the held revolver from boxes and tubes placed in the pivot's space. Shapes gather on the
 * rig until a Flush hands them to one transform, so the frame's shapes are flushed before the
 * cylinder bone is made, and the cylinder's own shapes, measured from that bone, after it. The
 * muzzle, optional arms and clips follow, and the rig's root is returned.
 */
using System.Numerics;
using Holdout.Engine;
using static Holdout.Game.Content.Models.Weapons.WeaponPalette;

namespace Holdout.Game.Content.Models.Weapons;

/// <summary>"PYTHON" (11000): a bright steel revolver with a vented rib and full under-lug; the cylinder turns a chamber per shot.</summary>
internal static class RevolverModel
{
    public static GameObject Build(bool withHands)
    {
        var rig = new GunRig("11000", WeaponModels.Weapon_Layer, new Vector3(0.115f, -0.115f, 0.3f), new Vector3(0f, -0.07f, 0.3f));
        var frame = rig.Pivot;
        rig.Box(Steel, new Vector3(0f, 0.038f, 0.0f), new Vector3(0.026f, 0.052f, 0.07f));
        rig.Box(Steel, new Vector3(0f, 0.045f, 0.115f), new Vector3(0.02f, 0.02f, 0.16f));
        rig.Box(Steel, new Vector3(0f, 0.027f, 0.115f), new Vector3(0.018f, 0.016f, 0.16f));
        // The vented rib: a top bar on posts.
        rig.Box(Bright_Steel, new Vector3(0f, 0.061f, 0.1f), new Vector3(0.01f, 0.005f, 0.19f));
        for (int i = 0; i < 5; i++) rig.Box(Steel, new Vector3(0f, 0.057f, 0.05f + i * 0.034f), new Vector3(0.008f, 0.006f, 0.012f));
        rig.Box(Black, new Vector3(0f, 0.069f, 0.188f), new Vector3(0.004f, 0.012f, 0.012f));
        GunParts.Rear_Notch(rig, new Vector3(0f, 0.064f, -0.03f), 0.006f, Steel);
        rig.Tube(Black, new Vector3(0f, 0.045f, 0.196f), new Vector3(0f, 0.045f, 0.197f), 0.007f, 8);
        rig.Box(Steel, new Vector3(0f, 0.06f, -0.04f), new Vector3(0.012f, 0.02f, 0.016f), new Vector3(-25f, 0f, 0f));
        GunParts.Trigger_Guard(rig, new Vector3(0f, 0.014f, 0.018f), Steel);
        GunParts.Grip(rig, Dark_Wood, new Vector3(0f, 0.014f, -0.022f), 20f, 0.09f, 0.042f);
        rig.Flush(frame);

        // The bone's origin lies on the cylinder's axis, so turning it about local Z spins the
        // cylinder in place.
        var cylinder = rig.Bone("Cylinder", frame, new Vector3(0f, 0.034f, 0.012f));
        rig.Tube(Bright_Steel, new Vector3(0f, 0f, -0.022f), new Vector3(0f, 0f, 0.024f), 0.022f, 6);
        for (int i = 0; i < 6; i++)
        {
            // The chambers are 60 degrees apart from 30 degrees on, so i = 1 points straight up:
            // its centre is at 0.034 + 0.012 = 0.046, almost level with the barrel at 0.045.
            float a = i * MathF.PI / 3f + MathF.PI / 6f;
            var c = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f) * 0.012f;
            rig.Tube(Black, c + new Vector3(0f, 0f, 0.024f), c + new Vector3(0f, 0f, 0.0245f), 0.005f, 6);
        }
        rig.Flush(cylinder);
        rig.Muzzle(frame, new Vector3(0f, 0.045f, 0.2f));

        if (withHands)
        {
            Arms.Right(rig, frame, new Vector3(0f, -0.03f, -0.035f), new Vector3(20f, 0f, 0f));
            Arms.Left(rig, frame, new Vector3(-0.028f, -0.05f, -0.015f), new Vector3(-0.24f, -0.26f, -0.24f), new Vector3(10f, 0f, -35f));
        }

        // The pivot is bone 0 and the cylinder is the first bone added to it; a bone added earlier
        // would shift this index.
        const int cylinderBone = 1;
        // The turn runs from 40 % to 80 % of the clip, after the kick's peak, and Ease_Out clamps
        // it outside that span. It ends one sixth round, where the chambers coincide again, so the
        // return to the rest pose shows no jump.
        rig.Animate(WeaponClips.Ready(), WeaponClips.Hide(),
            WeaponClips.Fire(new Kick(0.48f, 0.05f, 22f, 3f), (pose, u) =>
                pose.rotations[cylinderBone] *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 3f * WeaponClips.Ease_Out((u - 0.4f) / 0.4f))));
        return rig.Root;
    }
}
