using System.Numerics;
using Holdout.Engine;
using static Holdout.Game.Content.Models.Weapons.WeaponPalette;

namespace Holdout.Game.Content.Models.Weapons;

/// <summary>"M1911" (10000): a steel slide over a dark frame, wooden grip panels; the slide cycles on every shot.</summary>
internal static class PistolModel
{
    const float Slide_Y = 0.045f;

    public static GameObject Build(bool withHands)
    {
        var rig = new GunRig("10000", WeaponModels.Weapon_Layer, new Vector3(0.115f, -0.115f, 0.3f), new Vector3(0f, -0.066f, 0.3f));
        var frame = rig.Pivot;
        rig.Box(Dark_Steel, new Vector3(0f, 0.022f, 0.065f), new Vector3(0.026f, 0.018f, 0.17f));
        rig.Box(Dark_Steel, new Vector3(0f, 0.012f, 0.125f), new Vector3(0.022f, 0.012f, 0.05f));
        GunParts.Trigger_Guard(rig, new Vector3(0f, 0.014f, 0.06f));
        GunParts.Grip(rig, Dark_Steel, new Vector3(0f, 0.016f, -0.005f), 14f, 0.1f, 0.046f);
        // Wooden panels stand proud of the frame on both sides.
        rig.Box(Wood, new Vector3(0f, -0.032f, -0.018f), new Vector3(0.032f, 0.075f, 0.036f), new Vector3(14f, 0f, 0f));
        rig.Box(Dark_Steel, new Vector3(0f, 0.05f, -0.042f), new Vector3(0.008f, 0.012f, 0.008f), new Vector3(-20f, 0f, 0f));
        rig.Flush(frame);

        var slide = rig.Bone("Slide", frame, new Vector3(0f, Slide_Y, 0f));
        rig.Box(Gunmetal, new Vector3(0f, 0f, 0.062f), new Vector3(0.028f, 0.03f, 0.2f));
        rig.Box(Gunmetal, new Vector3(0f, 0.012f, 0.062f), new Vector3(0.02f, 0.012f, 0.2f));
        for (int i = 0; i < 5; i++)
            rig.Box(Dark_Steel, new Vector3(0f, 0f, -0.028f + i * 0.008f), new Vector3(0.03f, 0.022f, 0.003f));
        rig.Box(Black, new Vector3(0.012f, 0.008f, 0.07f), new Vector3(0.008f, 0.012f, 0.035f));
        rig.Box(Black, new Vector3(0f, 0.022f, 0.152f), new Vector3(0.004f, 0.008f, 0.01f));
        GunParts.Rear_Notch(rig, new Vector3(0f, 0.018f, -0.026f), 0.008f);
        rig.Tube(Black, new Vector3(0f, -0.002f, 0.16f), new Vector3(0f, -0.002f, 0.164f), 0.008f, 8);
        rig.Flush(slide);
        rig.Muzzle(slide, new Vector3(0f, -0.002f, 0.166f));

        if (withHands)
        {
            Arms.Right(rig, frame, new Vector3(0f, -0.03f, -0.02f), new Vector3(14f, 0f, 0f));
            Arms.Left(rig, frame, new Vector3(-0.028f, -0.05f, 0.0f), new Vector3(-0.24f, -0.26f, -0.24f), new Vector3(10f, 0f, -35f));
        }

        int slideBone = 1;
        rig.Animate(WeaponClips.Ready(), WeaponClips.Hide(),
            WeaponClips.Fire(new Kick(0.25f, 0.035f, 11f, 1.5f), (pose, u) =>
                pose.positions[slideBone] += new Vector3(0f, 0f, -0.032f * WeaponClips.Bump(u, 0f, 0.45f))));
        return rig.Root;
    }
}
