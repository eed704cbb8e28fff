using System.Numerics;
using Holdout.Engine;
using static Holdout.Game.Content.Models.Weapons.WeaponPalette;

namespace Holdout.Game.Content.Models.Weapons;

/// <summary>Gloved hands with sleeves that run out of view, so a held model reads as held.</summary>
internal static class Arms
{
    public const string Right_Hand_Name = "Right_Hand";
    public const string Left_Hand_Name = "Left_Hand";

    /// <summary>A right hand round a pistol grip; the grip runs along the hand's local y.</summary>
    public static Transform Right(GunRig rig, Transform parent, Vector3 position, Vector3 euler = default)
    {
        var hand = rig.Node(Right_Hand_Name, parent, position, euler);
        rig.Box(Glove, new Vector3(0.004f, 0f, -0.004f), new Vector3(0.046f, 0.07f, 0.05f));
        // Fingers wrap the front of the grip, the thumb lies along its left side.
        for (int i = 0; i < 3; i++)
            rig.Box(Skin, new Vector3(-0.004f, 0.018f - i * 0.022f, 0.03f), new Vector3(0.05f, 0.018f, 0.018f));
        rig.Box(Skin, new Vector3(-0.026f, 0.03f, 0.012f), new Vector3(0.016f, 0.016f, 0.05f), new Vector3(-8f, 0f, 0f));
        Sleeve_To(rig, new Vector3(0.01f, -0.02f, -0.03f), new Vector3(0.16f, -0.34f, -0.32f));
        rig.Flush(hand);
        return hand;
    }

    /// <summary>A left hand cupping a fore-end from below; <paramref name="reach"/> is where its sleeve leaves the view.</summary>
    public static Transform Left(GunRig rig, Transform parent, Vector3 position, Vector3? reach = null, Vector3 euler = default)
    {
        var hand = rig.Node(Left_Hand_Name, parent, position, euler);
        rig.Box(Glove, new Vector3(0f, -0.012f, 0f), new Vector3(0.05f, 0.024f, 0.075f));
        for (int i = 0; i < 3; i++)
            rig.Box(Skin, new Vector3(0.022f, 0.004f, 0.026f - i * 0.022f), new Vector3(0.016f, 0.03f, 0.018f));
        rig.Box(Skin, new Vector3(-0.024f, 0.008f, 0.02f), new Vector3(0.014f, 0.026f, 0.04f));
        Sleeve_To(rig, new Vector3(-0.01f, -0.02f, -0.035f), reach ?? new Vector3(-0.2f, -0.3f, -0.3f));
        rig.Flush(hand);
        return hand;
    }

    static void Sleeve_To(GunRig rig, Vector3 wrist, Vector3 elbow)
    {
        var dir = Vector3.Normalize(elbow - wrist);
        rig.Tube(Skin, wrist, wrist + dir * 0.03f, 0.022f, 0.026f, 8);
        rig.Tube(Cuff, wrist + dir * 0.03f, wrist + dir * 0.06f, 0.034f, 0.036f, 8);
        rig.Tube(Sleeve, wrist + dir * 0.06f, elbow, 0.036f, 0.05f, 8);
    }
}
