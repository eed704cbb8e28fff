using System.Numerics;
using Holdout.Engine;
using static Holdout.Game.Content.Models.Weapons.WeaponPalette;

namespace Holdout.Game.Content.Models.Weapons;

/// <summary>
/// "PLASMA" (16000, white shell, cyan coils) and "PLASMA_X" (16001, dark shell, violet coils, twin coil banks and a
/// top cell): energy rifles whose emitter holds both the muzzle and the beam's origin.
/// </summary>
internal static class PlasmaGunModel
{
    public static GameObject Build(int index, bool heavy, bool withHands)
    {
        var rig = new GunRig(index.ToString(System.Globalization.CultureInfo.InvariantCulture), WeaponModels.Weapon_Layer,
            new Vector3(0.15f, -0.17f, 0.3f), new Vector3(0f, heavy ? -0.128f : -0.118f, 0.22f));
        string shell = heavy ? Gunmetal : Shell_White;
        string trim = heavy ? Black : Polymer;
        var glow = heavy ? GlowMaterials.Violet : GlowMaterials.Cyan;
        string glowHex = heavy ? Glow_Violet : Glow_Cyan;
        float w = heavy ? 0.06f : 0.05f;
        var gun = rig.Pivot;
        rig.Box(shell, new Vector3(0f, 0.065f, 0.08f), new Vector3(w, 0.065f, 0.3f));
        rig.Box(trim, new Vector3(0f, 0.03f, 0.1f), new Vector3(w - 0.008f, 0.02f, 0.24f));
        rig.Box(shell, new Vector3(0f, 0.1f, 0.05f), new Vector3(w - 0.02f, 0.012f, 0.2f), new Vector3(-3f, 0f, 0f));
        rig.Tube(trim, new Vector3(0f, 0.065f, 0.23f), new Vector3(0f, 0.065f, 0.44f), 0.014f, 10);
        rig.Tube(shell, new Vector3(0f, 0.065f, 0.44f), new Vector3(0f, 0.065f, 0.49f), 0.022f, 0.03f, 10);
        rig.Tube(trim, new Vector3(0f, 0.065f, 0.49f), new Vector3(0f, 0.065f, 0.5f), 0.03f, 10);
        // Fins over the coils.
        rig.Box(shell, new Vector3(0f, 0.1f, 0.33f), new Vector3(0.006f, 0.02f, 0.16f));
        rig.Box(shell, new Vector3(0f, 0.03f, 0.33f), new Vector3(0.006f, 0.02f, 0.16f));
        // Holographic sight frame.
        rig.Box(trim, new Vector3(0f, 0.112f, 0.02f), new Vector3(0.03f, 0.01f, 0.05f));
        rig.Box(trim, new Vector3(0.016f, 0.128f, 0.03f), new Vector3(0.004f, 0.028f, 0.008f));
        rig.Box(trim, new Vector3(-0.016f, 0.128f, 0.03f), new Vector3(0.004f, 0.028f, 0.008f));
        rig.Box(trim, new Vector3(0f, 0.143f, 0.03f), new Vector3(0.036f, 0.004f, 0.008f));
        GunParts.Trigger_Guard(rig, new Vector3(0f, 0.02f, 0.03f), trim);
        GunParts.Grip(rig, trim, new Vector3(0f, 0.022f, -0.01f), 16f, 0.085f, 0.04f);
        rig.Box(shell, new Vector3(0f, 0.055f, -0.13f), new Vector3(w - 0.01f, 0.05f, 0.16f), new Vector3(-5f, 0f, 0f));
        rig.Box(trim, new Vector3(0f, 0.045f, -0.21f), new Vector3(w - 0.008f, 0.09f, 0.02f));
        if (heavy)
        {
            rig.Box(shell, new Vector3(0f, 0.13f, 0.16f), new Vector3(0.04f, 0.03f, 0.1f));
            rig.Tube(trim, new Vector3(0.035f, 0.065f, 0.23f), new Vector3(0.035f, 0.065f, 0.42f), 0.01f, 8);
            rig.Tube(trim, new Vector3(-0.035f, 0.065f, 0.23f), new Vector3(-0.035f, 0.065f, 0.42f), 0.01f, 8);
        }
        rig.Flush(gun);

        var coils = rig.Node("Plasma_Coils", gun, Vector3.Zero);
        for (int i = 0; i < 4; i++)
            rig.Tube(glowHex, new Vector3(0f, 0.065f, 0.26f + i * 0.045f), new Vector3(0f, 0.065f, 0.272f + i * 0.045f), 0.026f, 10);
        if (heavy)
            for (int i = 0; i < 3; i++)
            {
                rig.Tube(glowHex, new Vector3(0.035f, 0.065f, 0.27f + i * 0.05f), new Vector3(0.035f, 0.065f, 0.28f + i * 0.05f), 0.016f, 8);
                rig.Tube(glowHex, new Vector3(-0.035f, 0.065f, 0.27f + i * 0.05f), new Vector3(-0.035f, 0.065f, 0.28f + i * 0.05f), 0.016f, 8);
            }
        rig.Box(glowHex, new Vector3(w * 0.5f + 0.002f, 0.07f, 0.06f), new Vector3(0.004f, 0.018f, 0.12f));
        rig.Box(glowHex, new Vector3(-w * 0.5f - 0.002f, 0.07f, 0.06f), new Vector3(0.004f, 0.018f, 0.12f));
        if (heavy) rig.Box(glowHex, new Vector3(0f, 0.146f, 0.16f), new Vector3(0.03f, 0.004f, 0.08f));
        rig.Tube(glowHex, new Vector3(0f, 0.065f, 0.495f), new Vector3(0f, 0.065f, 0.502f), 0.018f, 10);
        rig.Box(glowHex, new Vector3(0f, 0.128f, 0.03f), new Vector3(0.003f, 0.003f, 0.001f));
        rig.Flush(coils, glow);

        rig.Muzzle(gun, new Vector3(0f, 0.065f, 0.505f));
        rig.Node(WeaponModels.Laser_Beam_Name, gun, new Vector3(0f, 0.065f, 0.505f));

        if (withHands)
        {
            Arms.Right(rig, gun, new Vector3(0f, -0.025f, -0.022f), new Vector3(16f, 0f, 0f));
            Arms.Left(rig, gun, new Vector3(0f, 0.012f, 0.2f), new Vector3(-0.22f, -0.28f, 0.0f), new Vector3(0f, 0f, -10f));
        }
        rig.Animate(WeaponClips.Ready(), WeaponClips.Hide(), WeaponClips.Fire(new Kick(0.13f, heavy ? 0.014f : 0.01f, 1f, 0.4f)));
        return rig.Root;
    }
}
