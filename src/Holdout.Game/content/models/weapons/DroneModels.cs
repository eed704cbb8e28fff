using System.Numerics;
using Holdout.Engine;
using static Holdout.Game.Content.Models.Weapons.WeaponPalette;

namespace Holdout.Game.Content.Models.Weapons;

/// <summary>
/// The five drones (1000–1004) as hovering multirotors: a body in the drone's colour, spinning rotors, and a gun
/// head (<c>Zombie_Look_OJ</c>, aimed along its +z) carrying the muzzle (<c>Shot_Point_OJ</c>) and a "Fire" clip.
/// Drones 1001 and 1003 carry a shotgun, the others a rifle. They have no colliders, so their own rays and
/// bullets never meet them.
/// </summary>
public static class DroneModels
{
    public const string Look_Name = "Zombie_Look_OJ";
    public const string Shot_Point_Name = "Shot_Point_OJ";
    public const string Body_Name = "Drone_Body";
    public const string Gun_Name = "Drone_Gun";

    public static readonly int[] Drone_Indices = { 1000, 1001, 1002, 1003, 1004 };

    /// <summary>Body colours in list order, as on the shop's pictures.</summary>
    static readonly string[] Shell = { Gunmetal, Olive, Tan, "5C86B3", "B5463A" };

    /// <summary>"Fire" lengths: a rifle drone fires about seven times a second, a shotgun drone twice.</summary>
    public const float Rifle_Fire_Length = 0.14f;
    public const float Shotgun_Fire_Length = 0.45f;

    /// <summary>Whether the drone with that index (1000–1004, or list position 0–4) fires shotgun bursts.</summary>
    public static bool Is_Shotgun(int droneIndex) => Variant(droneIndex) % 2 == 1;

    /// <summary>A new drone model; <paramref name="droneIndex"/> is its <c>Drone_Index</c> (1000–1004) or list position (0–4).</summary>
    /// <exception cref="ArgumentOutOfRangeException">no drone has that index.</exception>
    public static GameObject Build(int droneIndex)
    {
        int v = Variant(droneIndex);
        bool shotgun = v % 2 == 1;
        float s = 1f + v * 0.05f;
        var rig = new GunRig((1000 + v).ToString(System.Globalization.CultureInfo.InvariantCulture), 0);
        var body = rig.Node(Body_Name, rig.Root.transform, Vector3.Zero);
        string shell = Shell[v];

        rig.Ball(shell, Vector3.Zero, new Vector3(0.12f, 0.06f, 0.15f) * s, 10, 6);
        rig.Box(Dark_Steel, new Vector3(0f, -0.045f, 0f) * s, new Vector3(0.16f, 0.03f, 0.2f) * s);
        rig.Box(Black, new Vector3(0f, 0.055f, -0.04f) * s, new Vector3(0.05f, 0.02f, 0.06f) * s);
        rig.Tube(Dark_Steel, new Vector3(0f, 0.06f, -0.04f) * s, new Vector3(0f, 0.16f, -0.06f) * s, 0.004f, 5);
        // Skids.
        foreach (float x in new[] { -0.09f, 0.09f })
        {
            rig.Tube(Dark_Steel, new Vector3(x * 0.7f, -0.05f, 0.04f) * s, new Vector3(x, -0.14f, 0.06f) * s, 0.007f, 6);
            rig.Tube(Dark_Steel, new Vector3(x * 0.7f, -0.05f, -0.05f) * s, new Vector3(x, -0.14f, -0.07f) * s, 0.007f, 6);
            rig.Tube(Rubber, new Vector3(x, -0.14f, -0.12f) * s, new Vector3(x, -0.14f, 0.12f) * s, 0.009f, 6);
        }
        int count = v == 4 ? 6 : 4;
        var hubs = new Vector3[count];
        for (int i = 0; i < count; i++)
        {
            float a = (count == 4 ? 45f + i * 90f : 30f + i * 60f) * MathF.PI / 180f;
            var dir = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
            hubs[i] = dir * 0.27f * s + new Vector3(0f, 0.02f, 0f);
            rig.Box(Dark_Steel, dir * 0.14f * s + new Vector3(0f, 0.01f, 0f), new Vector3(0.022f, 0.016f, 0.26f) * s, new Vector3(0f, a * 180f / MathF.PI, 0f));
            rig.Tube(shell, hubs[i] - new Vector3(0f, 0.03f, 0f), hubs[i] + new Vector3(0f, 0.02f, 0f), 0.026f * s, 10);
            rig.Tube(Sight_Red, hubs[i] - new Vector3(0f, 0.034f, 0f), hubs[i] - new Vector3(0f, 0.03f, 0f), 0.012f, 6);
        }
        rig.Flush(body);

        var eye = rig.Node("Drone_Eye", body, new Vector3(0f, 0.005f, 0.15f) * s);
        rig.Ball(Glow_Cyan, Vector3.Zero, new Vector3(0.022f, 0.016f, 0.01f) * s, 8, 4);
        rig.Flush(eye, GlowMaterials.Cyan);

        var rotors = new Transform[count];
        for (int i = 0; i < count; i++)
        {
            rotors[i] = rig.Node("Rotor_" + i, body, hubs[i] + new Vector3(0f, 0.026f, 0f));
            rig.Box(Polymer, Vector3.Zero, new Vector3(0.2f, 0.004f, 0.022f) * s);
            rig.Tube(Dark_Steel, new Vector3(0f, -0.004f, 0f), new Vector3(0f, 0.008f, 0f), 0.01f, 6);
            rig.Flush(rotors[i]);
            // A faint disc reads as the blur of the spinning blades.
            var blur = rig.Node("Rotor_Blur_" + i, body, hubs[i] + new Vector3(0f, 0.026f, 0f));
            rig.Tube("C8D6E6", new Vector3(0f, -0.001f, 0f), new Vector3(0f, 0.001f, 0f), 0.1f * s, 14);
            rig.Flush(blur, GlowMaterials.Rotor_Blur);
        }

        var look = rig.Node(Look_Name, body, new Vector3(0f, -0.085f, 0.04f) * s);
        rig.Ball(Dark_Steel, Vector3.Zero, new Vector3(0.045f) * s, 8, 5);
        rig.Box(shell, new Vector3(0f, 0.0f, 0.0f), new Vector3(0.06f, 0.05f, 0.08f) * s);
        rig.Flush(look);
        var gun = rig.Bone(Gun_Name, look, Vector3.Zero);
        float muzzle;
        if (shotgun)
        {
            rig.Box(Dark_Steel, new Vector3(0f, 0f, 0.08f) * s, new Vector3(0.05f, 0.035f, 0.09f) * s);
            rig.Tube(Black, new Vector3(0.012f, 0f, 0.1f) * s, new Vector3(0.012f, 0f, 0.19f) * s, 0.012f * s, 8);
            rig.Tube(Black, new Vector3(-0.012f, 0f, 0.1f) * s, new Vector3(-0.012f, 0f, 0.19f) * s, 0.012f * s, 8);
            rig.Box(Shell_Red, new Vector3(0f, -0.03f, 0.07f) * s, new Vector3(0.03f, 0.03f, 0.04f) * s);
            muzzle = 0.195f;
        }
        else
        {
            rig.Box(Dark_Steel, new Vector3(0f, 0f, 0.08f) * s, new Vector3(0.03f, 0.03f, 0.1f) * s);
            rig.Tube(Black, new Vector3(0f, 0f, 0.12f) * s, new Vector3(0f, 0f, 0.26f) * s, 0.008f * s, 8);
            rig.Tube(Black, new Vector3(0f, 0f, 0.25f) * s, new Vector3(0f, 0f, 0.275f) * s, 0.012f * s, 6);
            rig.Box(Brass, new Vector3(0f, -0.025f, 0.07f) * s, new Vector3(0.02f, 0.025f, 0.04f) * s);
            muzzle = 0.28f;
        }
        rig.Flush(gun);
        rig.Node(Shot_Point_Name, gun, new Vector3(0f, 0f, muzzle) * s);

        float length = shotgun ? Shotgun_Fire_Length : Rifle_Fire_Length;
        float back = shotgun ? 0.04f : 0.02f;
        rig.Animate(new Holdout.Engine.Animation.AnimationClip(WeaponClips.Fire_Name, length, false, (_, pose, t) =>
            pose.positions[0] += new Vector3(0f, 0f, -back * s * WeaponClips.Envelope(t / length))));

        var spin = rig.Root.AddComponent<DroneRotors>();
        spin.rotors = rotors;
        spin.body = body;
        spin.phase = v * 1.3f;
        return rig.Root;
    }

    static int Variant(int droneIndex)
    {
        int v = droneIndex >= 1000 ? droneIndex - 1000 : droneIndex;
        if (v < 0 || v >= Drone_Indices.Length)
            throw new ArgumentOutOfRangeException(nameof(droneIndex), droneIndex, "no drone with that index");
        return v;
    }
}
