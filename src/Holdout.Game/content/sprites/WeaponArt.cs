using SkiaSharp;

namespace Holdout.Game.Content.Sprites;

/// <summary>Side views of every weapon and drone, muzzle to the right, named "weapon_" + index.</summary>
public static partial class WeaponArt
{
    public const float Width = 160f;
    public const float Height = 64f;

    /// <summary>Every gun of the shop list, then the hand grenade.</summary>
    public static readonly int[] Weapon_Indices = { 10000, 11000, 12100, 13100, 13300, 14000, 15200, 17000, 19001, 13000, 15000, 16000, 16001, 19000 };

    /// <summary>The drones of the drone shop.</summary>
    public static readonly int[] Drone_Indices = { 1000, 1001, 1002, 1003, 1004 };

    public static IEnumerable<SpriteRecipe> Recipes()
    {
        foreach (int index in Weapon_Indices) yield return new("weapon_" + index, Width, Height, Painter(index));
        foreach (int index in Drone_Indices) yield return new("weapon_" + index, Width, Height, c => Drone(c, index - Drone_Indices[0]));
    }

    static Action<SKCanvas> Painter(int index) => index switch
    {
        10000 => Pistol,
        11000 => Revolver,
        12100 => Smg,
        13000 => Rifle_Tactical,
        13100 => Rifle_Wood,
        13300 => Light_Machine_Gun,
        14000 => Pump_Shotgun,
        15000 => Auto_Shotgun_Drum,
        15200 => Auto_Shotgun,
        16000 => Laser,
        16001 => Laser_Heavy,
        17000 => c => Minigun(c, Palette.Gunmetal, heavy: true),
        19000 => Grenade,
        19001 => Rocket_Launcher,
        _ => throw new ArgumentOutOfRangeException(nameof(index), index, "no such weapon"),
    };

    /// <summary>Parts drawn as one object with a shared outline and shadow.</summary>
    static void Gun(SKCanvas c, params (SKPath, Material)[] parts) => Ink.Assembly(c, parts, 1.8f);

    static SKPath Poly(params float[] xy) => Ink.Poly(xy);

    static SKPath Box(float x, float y, float w, float h, float r = 1.5f) => Ink.Round_Rect(x, y, w, h, r);

    static void Seam(SKCanvas c, params float[] xy) => Ink.Line(c, new SKColor(0, 0, 0, 120), 1f, xy);

    static void Glint(SKCanvas c, float x1, float y, float x2) => Ink.Line(c, new SKColor(255, 255, 255, 70), 1f, x1, y, x2, y);
}
