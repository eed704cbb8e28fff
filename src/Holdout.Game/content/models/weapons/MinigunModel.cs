using System.Numerics;
using Holdout.Engine;
using static Holdout.Game.Content.Models.Weapons.WeaponPalette;

namespace Holdout.Game.Content.Models.Weapons;

/// <summary>
/// "M134" (17000): six barrels in a clamped cluster (<c>MiniGun_Barrels</c>, spun by the weapon about its own z),
/// a motor housing with carry handle and spade grips, and an ammunition box feeding a belt chute.
/// </summary>
internal static class MinigunModel
{
    public static GameObject Build(bool withHands)
    {
        var rig = new GunRig("17000", WeaponModels.Weapon_Layer, new Vector3(0.15f, -0.19f, 0.42f), new Vector3(0.05f, -0.19f, 0.4f));
        var gun = rig.Pivot;
        rig.Box(Dark_Steel, new Vector3(0f, 0.06f, 0.0f), new Vector3(0.1f, 0.1f, 0.16f));
        rig.Tube(Gunmetal, new Vector3(0f, 0.06f, 0.08f), new Vector3(0f, 0.06f, 0.11f), 0.045f, 12);
        rig.Tube(Polymer, new Vector3(0.06f, 0.04f, -0.06f), new Vector3(0.06f, 0.04f, 0.06f), 0.025f, 10);
        rig.Box(Shell_Red, new Vector3(0.06f, 0.068f, 0.0f), new Vector3(0.02f, 0.004f, 0.05f));
        // Carry handle arching over the housing.
        rig.Box(Black, new Vector3(0f, 0.145f, 0.02f), new Vector3(0.016f, 0.014f, 0.14f));
        rig.Box(Black, new Vector3(0f, 0.125f, -0.045f), new Vector3(0.014f, 0.04f, 0.014f));
        rig.Box(Black, new Vector3(0f, 0.125f, 0.085f), new Vector3(0.014f, 0.04f, 0.014f));
        // Spade grips at the back.
        rig.Box(Dark_Steel, new Vector3(0f, 0.04f, -0.11f), new Vector3(0.14f, 0.014f, 0.014f));
        rig.Tube(Rubber, new Vector3(0.065f, -0.01f, -0.11f), new Vector3(0.065f, 0.08f, -0.11f), 0.014f, 8);
        rig.Tube(Rubber, new Vector3(-0.065f, -0.01f, -0.11f), new Vector3(-0.065f, 0.08f, -0.11f), 0.014f, 8);
        // Ammunition box on the left with its chute.
        rig.Box(Olive, new Vector3(-0.11f, -0.02f, 0.0f), new Vector3(0.08f, 0.12f, 0.16f));
        rig.Box(Dark_Olive, new Vector3(-0.11f, 0.043f, 0.0f), new Vector3(0.084f, 0.01f, 0.164f));
        rig.Box(Dark_Steel, new Vector3(-0.11f, -0.02f, 0.081f), new Vector3(0.05f, 0.03f, 0.004f));
        rig.Tube(Dark_Olive, new Vector3(-0.09f, 0.045f, 0.03f), new Vector3(-0.055f, 0.07f, 0.03f), 0.016f, 8);
        rig.Flush(gun);

        var barrels = rig.Node(WeaponModels.MiniGun_Barrels_Name, gun, new Vector3(0f, 0.06f, 0.11f));
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3f;
            var c = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f) * 0.032f;
            rig.Tube(Dark_Steel, c, c + new Vector3(0f, 0f, 0.5f), 0.0105f, 6);
            rig.Tube(Black, c + new Vector3(0f, 0f, 0.5f), c + new Vector3(0f, 0f, 0.501f), 0.005f, 6);
        }
        rig.Tube(Gunmetal, new Vector3(0f, 0f, 0.0f), new Vector3(0f, 0f, 0.04f), 0.046f, 6);
        rig.Tube(Gunmetal, new Vector3(0f, 0f, 0.3f), new Vector3(0f, 0f, 0.318f), 0.046f, 6);
        rig.Tube(Gunmetal, new Vector3(0f, 0f, 0.47f), new Vector3(0f, 0f, 0.485f), 0.045f, 6);
        rig.Tube(Black, new Vector3(0f, 0f, 0.04f), new Vector3(0f, 0f, 0.47f), 0.01f, 6);
        rig.Flush(barrels);
        // The muzzle sits off the spinning group, so shots leave from a steady point.
        rig.Muzzle(gun, new Vector3(0f, 0.06f, 0.62f));

        if (withHands)
        {
            Arms.Right(rig, gun, new Vector3(0.065f, 0.035f, -0.11f), new Vector3(0f, 0f, 0f));
            Arms.Left(rig, gun, new Vector3(-0.065f, 0.035f, -0.11f), new Vector3(-0.22f, -0.32f, -0.3f), new Vector3(-90f, 0f, 0f));
        }
        rig.Animate(WeaponClips.Ready(), WeaponClips.Hide(), WeaponClips.Fire(new Kick(0.065f, 0.008f, 0.6f, 0.5f)));
        return rig.Root;
    }
}
