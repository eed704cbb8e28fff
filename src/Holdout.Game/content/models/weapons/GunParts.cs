using System.Numerics;
using static Holdout.Game.Content.Models.Weapons.WeaponPalette;

namespace Holdout.Game.Content.Models.Weapons;

/// <summary>Pieces many guns share, drawn into the rig's current mesh.</summary>
internal static class GunParts
{
    /// <summary>A pistol grip hanging from <paramref name="top"/>, raked back by <paramref name="rake"/> degrees.</summary>
    public static void Grip(GunRig rig, string hex, Vector3 top, float rake = 15f, float height = 0.085f, float depth = 0.04f)
    {
        var down = new Vector3(0f, -MathF.Cos(rake * MathF.PI / 180f), -MathF.Sin(rake * MathF.PI / 180f));
        rig.Box(hex, top + down * height * 0.5f, new Vector3(0.028f, height, depth), new Vector3(rake, 0f, 0f));
    }

    /// <summary>A trigger guard loop under the receiver, with the trigger inside.</summary>
    public static void Trigger_Guard(GunRig rig, Vector3 front, string hex = Dark_Steel)
    {
        rig.Box(hex, front + new Vector3(0f, -0.026f, -0.024f), new Vector3(0.008f, 0.005f, 0.05f));
        rig.Box(hex, front + new Vector3(0f, -0.013f, 0f), new Vector3(0.008f, 0.03f, 0.005f));
        rig.Box(Black, front + new Vector3(0f, -0.01f, -0.022f), new Vector3(0.005f, 0.02f, 0.006f), new Vector3(-15f, 0f, 0f));
    }

    /// <summary>A picatinny rail: a bar with cross slots along z.</summary>
    public static void Rail(GunRig rig, Vector3 center, float length, string hex = Black)
    {
        rig.Box(hex, center, new Vector3(0.022f, 0.008f, length));
        int slots = (int)(length / 0.014f);
        for (int i = 0; i < slots; i++)
            rig.Box(hex, center + new Vector3(0f, 0.006f, -length * 0.5f + 0.007f + i * 0.014f), new Vector3(0.024f, 0.005f, 0.008f));
    }

    /// <summary>A front sight post with its protective ears.</summary>
    public static void Front_Post(GunRig rig, Vector3 basePoint, float height, string hex = Black)
    {
        rig.Box(hex, basePoint + new Vector3(0f, height * 0.5f, 0f), new Vector3(0.004f, height, 0.006f));
        rig.Box(hex, basePoint + new Vector3(0.012f, height * 0.45f, 0f), new Vector3(0.004f, height * 0.9f, 0.01f));
        rig.Box(hex, basePoint + new Vector3(-0.012f, height * 0.45f, 0f), new Vector3(0.004f, height * 0.9f, 0.01f));
        rig.Box(hex, basePoint + new Vector3(0f, 0.002f, 0f), new Vector3(0.028f, 0.006f, 0.014f));
    }

    /// <summary>A notched rear sight leaf centred on the sight line.</summary>
    public static void Rear_Notch(GunRig rig, Vector3 basePoint, float height, string hex = Black)
    {
        rig.Box(hex, basePoint + new Vector3(0.009f, height * 0.5f, 0f), new Vector3(0.01f, height, 0.008f));
        rig.Box(hex, basePoint + new Vector3(-0.009f, height * 0.5f, 0f), new Vector3(0.01f, height, 0.008f));
        rig.Box(hex, basePoint + new Vector3(0f, height * 0.2f, 0f), new Vector3(0.028f, height * 0.4f, 0.008f));
    }

    /// <summary>A magazine that curves forward, in <paramref name="segments"/> stacked pieces.</summary>
    public static void Curved_Mag(GunRig rig, string hex, Vector3 top, int segments, float curve, float width = 0.024f, float depth = 0.05f)
    {
        var at = top;
        for (int i = 0; i < segments; i++)
        {
            float angle = -curve * (i + 0.5f);
            float rad = angle * MathF.PI / 180f;
            var down = new Vector3(0f, -MathF.Cos(rad), MathF.Sin(-rad));
            rig.Box(hex, at + down * 0.024f, new Vector3(width, 0.05f, depth), new Vector3(angle, 0f, 0f));
            at += down * 0.046f;
        }
        rig.Box(Black, at + new Vector3(0f, -0.002f, MathF.Sin(curve * segments * MathF.PI / 180f) * 0.004f),
            new Vector3(width + 0.004f, 0.008f, depth + 0.004f), new Vector3(-curve * segments, 0f, 0f));
    }
}
