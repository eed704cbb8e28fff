// SkiaSharp 4 marks SKPath's building calls obsolete in favour of SKPathBuilder; they still work and read more plainly here.
#pragma warning disable CS0618

using SkiaSharp;

namespace Holdout.Game.Content.Sprites;

public static partial class WeaponArt
{
    static void Pistol(SKCanvas c)
    {
        var slide = Box(38, 18, 78, 14, 2);
        var frame = Poly(44, 31, 112, 31, 112, 37, 62, 37, 60, 40, 52, 40);
        var grip = Poly(44, 31, 62, 31, 60, 38, 56, 58, 40, 58, 42, 38);
        var guard = Ink.Cut(Poly(58, 36, 76, 36, 76, 40, 70, 46, 58, 46), Box(61, 38, 12, 6, 2));
        var sights = Ink.Union(Box(40, 15, 6, 4, 1), Box(108, 15, 4, 4, 1));
        var barrel = Box(112, 22, 6, 6, 1);
        Gun(c, (sights, Palette.Gunmetal), (barrel, Palette.Steel), (grip, Palette.Polymer), (guard, Palette.Polymer), (frame, Palette.Polymer), (slide, Palette.Gunmetal));
        foreach (float x in new[] { 44f, 48f, 52f }) Seam(c, x, 20, x, 29);
        Seam(c, 80, 20, 100, 20);
        foreach (float y in new[] { 42f, 46f, 50f, 54f }) Seam(c, 43, y, 57, y);
        Glint(c, 42, 20, 112);
    }

    static void Revolver(SKCanvas c)
    {
        var barrel = Box(66, 19, 58, 10, 2);
        var rib = Box(66, 16, 56, 4, 1);
        var frame = Poly(44, 18, 70, 18, 70, 38, 60, 40, 48, 40, 42, 30);
        var cylinder = Box(50, 20, 22, 17, 4);
        var grip = Poly(44, 32, 58, 38, 52, 60, 36, 60, 36, 44);
        var hammer = Poly(42, 18, 46, 12, 50, 12, 48, 20);
        var guard = Ink.Cut(Poly(54, 38, 70, 38, 66, 48, 54, 48), Box(57, 40, 10, 6, 2));
        Gun(c, (hammer, Palette.Steel), (grip, Palette.Wood), (guard, Palette.Steel), (rib, Palette.Steel), (barrel, Palette.Steel), (frame, Palette.Steel), (cylinder, Palette.Steel));
        foreach (float y in new[] { 24f, 29f, 34f }) Seam(c, 52, y, 70, y);
        Glint(c, 68, 21, 122);
    }

    static void Smg(SKCanvas c)
    {
        var body = Box(40, 20, 70, 16, 2);
        var barrel = Box(108, 24, 26, 6, 1);
        var shroud = Box(106, 22, 14, 10, 1);
        var mag = Poly(74, 36, 84, 36, 86, 62, 76, 62);
        var grip = Poly(54, 34, 66, 34, 62, 56, 50, 56);
        var stock = Ink.Cut(Poly(8, 22, 40, 22, 40, 34, 14, 40, 8, 40), Box(16, 26, 18, 6, 2));
        var sight = Poly(46, 20, 50, 14, 58, 14, 60, 20);
        var guard = Ink.Cut(Poly(62, 34, 74, 34, 74, 44, 62, 44), Box(64, 36, 8, 6, 2));
        Gun(c, (stock, Palette.Polymer), (mag, Palette.Gunmetal), (grip, Palette.Polymer), (guard, Palette.Polymer), (barrel, Palette.Gunmetal), (shroud, Palette.Gunmetal), (sight, Palette.Gunmetal), (body, Palette.Gunmetal));
        Seam(c, 86, 22, 86, 34);
        Glint(c, 42, 22, 108);
    }

    static void Rifle_Wood(SKCanvas c)
    {
        var stock = Poly(4, 26, 44, 24, 48, 34, 30, 36, 8, 44, 4, 44);
        var receiver = Box(44, 22, 52, 12, 2);
        var handguard = Box(94, 24, 28, 9, 2);
        var barrel = Box(120, 26, 34, 4, 1);
        var gasTube = Box(96, 21, 34, 3, 1);
        var mag = new SKPath();
        mag.MoveTo(70, 34); mag.LineTo(80, 34); mag.CubicTo(82, 46, 86, 54, 92, 60); mag.LineTo(82, 62); mag.CubicTo(76, 54, 72, 46, 70, 34); mag.Close();
        var grip = Poly(54, 32, 62, 32, 58, 52, 50, 50);
        var sight = Poly(140, 26, 142, 19, 145, 19, 145, 26);
        Gun(c, (stock, Palette.Wood), (mag, Palette.Gunmetal), (grip, Palette.Wood), (sight, Palette.Gunmetal), (gasTube, Palette.Gunmetal), (barrel, Palette.Gunmetal), (handguard, Palette.Wood), (receiver, Palette.Gunmetal));
        Seam(c, 60, 27, 80, 27);
        Glint(c, 46, 24, 94);
    }

    static void Rifle_Tactical(SKCanvas c)
    {
        var stock = Ink.Cut(Poly(6, 24, 38, 24, 38, 36, 16, 42, 6, 42), Box(14, 28, 16, 6, 2));
        var buffer = Box(36, 26, 12, 6, 1);
        var receiver = Box(46, 22, 50, 13, 2);
        var rail = Box(46, 17, 72, 5, 1);
        var handguard = Box(94, 22, 34, 12, 2);
        var barrel = Box(126, 26, 24, 4, 1);
        var brake = Box(146, 24, 8, 8, 1);
        var mag = Poly(70, 35, 82, 35, 86, 60, 74, 60);
        var grip = Poly(54, 33, 64, 33, 60, 54, 50, 52);
        var sight = Box(58, 10, 18, 8, 3);
        Gun(c, (stock, Palette.Tan), (buffer, Palette.Polymer), (mag, Palette.Tan), (grip, Palette.Polymer), (barrel, Palette.Gunmetal), (brake, Palette.Gunmetal), (handguard, Palette.Tan), (rail, Palette.Polymer), (receiver, Palette.Gunmetal), (sight, Palette.Polymer));
        using (var lens = Ink.Fill(Ink.Hex("D6453D"))) c.DrawCircle(74, 14, 1.6f, lens);
        foreach (float x in new[] { 100f, 106f, 112f, 118f }) Seam(c, x, 25, x, 31);
    }

    /// <summary>A belt-fed light machine gun: box magazine under the receiver, carry handle, bipod.</summary>
    static void Light_Machine_Gun(SKCanvas c)
    {
        var stock = Poly(4, 24, 36, 22, 40, 36, 20, 44, 6, 44);
        var receiver = Box(38, 20, 52, 15, 2);
        var cover = Box(44, 15, 36, 6, 2);
        var handle = Ink.Cut(Box(54, 6, 22, 10, 3), Box(58, 9, 14, 5, 1));
        var handguard = Box(88, 22, 26, 11, 2);
        var barrel = Box(112, 26, 38, 4, 1);
        var flash = Box(148, 24, 8, 8, 1);
        var box = Box(56, 35, 24, 18, 2);
        var grip = Poly(44, 33, 54, 33, 50, 54, 40, 52);
        var bipod = Ink.Union(Poly(116, 30, 119, 30, 128, 52, 125, 53), Poly(118, 30, 121, 30, 116, 53, 113, 52));
        Gun(c, (bipod, Palette.Gunmetal), (stock, Palette.Polymer), (box, Palette.Olive), (grip, Palette.Polymer), (barrel, Palette.Gunmetal), (flash, Palette.Gunmetal), (handguard, Palette.Polymer), (receiver, Palette.Gunmetal), (cover, Palette.Polymer), (handle, Palette.Polymer));
        foreach (float x in new[] { 60f, 66f, 72f }) Seam(c, x, 38, x, 50);
    }

    static void Pump_Shotgun(SKCanvas c)
    {
        var stock = Poly(4, 26, 44, 24, 46, 34, 10, 46, 4, 46);
        var receiver = Box(44, 22, 36, 13, 2);
        var barrel = Box(78, 23, 74, 5, 1);
        var tube = Box(78, 29, 62, 5, 1);
        var pump = Box(96, 27, 30, 9, 3);
        var grip = Poly(48, 32, 58, 32, 54, 42, 44, 40);
        var guard = Ink.Cut(Poly(56, 34, 70, 34, 68, 42, 56, 42), Box(58, 36, 8, 4, 2));
        Gun(c, (stock, Palette.Wood), (grip, Palette.Wood), (guard, Palette.Gunmetal), (tube, Palette.Gunmetal), (barrel, Palette.Gunmetal), (receiver, Palette.Gunmetal), (pump, Palette.Wood));
        foreach (float x in new[] { 101f, 106f, 111f, 116f, 121f }) Seam(c, x, 29, x, 34);
        Glint(c, 80, 24, 150);
    }

    static void Auto_Shotgun(SKCanvas c)
    {
        var stock = Ink.Cut(Poly(4, 24, 40, 24, 40, 36, 12, 44, 4, 44), Box(12, 28, 20, 6, 2));
        var receiver = Box(40, 20, 50, 16, 2);
        var barrel = Box(88, 22, 56, 6, 1);
        var tube = Box(88, 29, 46, 6, 1);
        var handguard = Box(90, 19, 30, 18, 3);
        var grip = Poly(52, 34, 62, 34, 58, 54, 48, 52);
        var mag = Poly(68, 36, 80, 36, 80, 52, 68, 52);
        var sight = Poly(46, 20, 48, 14, 56, 14, 58, 20);
        Gun(c, (stock, Palette.Polymer), (grip, Palette.Polymer), (mag, Palette.Polymer), (tube, Palette.Gunmetal), (barrel, Palette.Gunmetal), (sight, Palette.Gunmetal), (receiver, Palette.Dark), (handguard, Palette.Polymer));
        foreach (float y in new[] { 23f, 28f, 33f }) Seam(c, 94, y, 116, y);
        Glint(c, 42, 22, 90);
    }

    static void Auto_Shotgun_Drum(SKCanvas c)
    {
        var stock = Poly(4, 24, 38, 24, 40, 34, 12, 42, 4, 42);
        var receiver = Box(38, 20, 52, 15, 2);
        var barrel = Box(88, 23, 62, 6, 1);
        var shroud = Box(88, 19, 40, 14, 2);
        var grip = Poly(48, 33, 58, 33, 54, 52, 44, 50);
        var drum = Ink.Circle(74, 44, 13);
        var feed = Box(68, 32, 12, 6, 1);
        Gun(c, (stock, Palette.Gunmetal), (grip, Palette.Polymer), (feed, Palette.Gunmetal), (barrel, Palette.Gunmetal), (receiver, Palette.Gunmetal), (shroud, Palette.Gunmetal), (drum, Palette.Red));
        using (var hub = Ink.Stroke(new SKColor(0, 0, 0, 120), 1.3f)) c.DrawCircle(74, 44, 7, hub);
        foreach (float x in new[] { 94f, 100f, 106f, 112f, 118f }) using (var vent = Ink.Fill(new SKColor(0, 0, 0, 140))) c.DrawRoundRect(new SKRect(x, 22, x + 3, 30), 1, 1, vent);
    }

    /// <summary>The rotary gun; the heavy one has a gun shield, a drum magazine and a longer, thicker barrel cluster.</summary>
    static void Minigun(SKCanvas c, Material housing, bool heavy)
    {
        float end = heavy ? 158 : 150, thick = heavy ? 5 : 4;
        var barrels = new SKPath();
        foreach (float y in heavy ? new[] { 20f, 26f, 32f } : new[] { 22f, 27f, 32f }) barrels.AddRoundRect(new SKRect(84, y, end, y + thick), 1, 1);
        var clampA = Box(110, 18, 6, 22, 1);
        var clampB = Box(end - 10, 18, 6, 22, 1);
        var motor = Box(32, 16, 54, 26, 6);
        var handle = Ink.Cut(Poly(44, 16, 50, 6, 74, 6, 78, 16), Box(51, 9, 22, 6, 2));
        var grip = Poly(38, 40, 50, 40, 46, 56, 34, 56);
        var parts = new List<(SKPath, Material)>();
        if (heavy)
        {
            var shield = Poly(90, 4, 100, 2, 100, 60, 90, 58);
            var drum = Ink.Circle(66, 50, 12);
            parts.Add((barrels, Palette.Gunmetal));
            parts.Add((clampA, Palette.Gunmetal));
            parts.Add((clampB, Palette.Gunmetal));
            parts.Add((grip, Palette.Polymer));
            parts.Add((handle, Palette.Gunmetal));
            parts.Add((motor, housing));
            parts.Add((drum, Palette.Olive));
            parts.Add((shield, Palette.Olive));
        }
        else
        {
            var box = Box(60, 42, 22, 16, 2);
            var belt = new SKPath();
            belt.MoveTo(62, 50); belt.CubicTo(48, 62, 30, 62, 18, 54); belt.LineTo(20, 50); belt.CubicTo(32, 56, 46, 56, 58, 46); belt.Close();
            parts.AddRange(new[] { (belt, Palette.Brass), (barrels, Palette.Gunmetal), (clampA, Palette.Gunmetal), (clampB, Palette.Gunmetal), (grip, Palette.Polymer), (box, Palette.Olive), (handle, Palette.Gunmetal), (motor, housing) });
        }
        Gun(c, parts.ToArray());
        foreach (float x in new[] { 44f, 52f, 60f, 68f }) Seam(c, x, 20, x, 38);
        if (!heavy) foreach (float x in new[] { 24f, 30f, 36f, 42f, 48f }) Seam(c, x, 53, x + 1, 57);
        else using (var hub = Ink.Stroke(new SKColor(0, 0, 0, 120), 1.3f)) c.DrawCircle(66, 50, 6, hub);
    }

    static void Laser(SKCanvas c)
    {
        var stock = Poly(6, 26, 30, 20, 42, 20, 42, 36, 20, 44, 6, 44);
        var body = new SKPath();
        body.MoveTo(40, 18); body.LineTo(112, 18); body.CubicTo(124, 18, 132, 24, 140, 27); body.LineTo(140, 31); body.CubicTo(130, 34, 120, 38, 108, 38); body.LineTo(40, 38); body.Close();
        var emitter = Box(138, 25, 14, 8, 3);
        var coils = new SKPath();
        foreach (float x in new[] { 84f, 94f, 104f }) coils.AddRoundRect(new SKRect(x, 14, x + 6, 42), 2, 2);
        var grip = Poly(52, 36, 64, 36, 60, 56, 48, 54);
        var cell = Box(70, 38, 16, 12, 2);
        Gun(c, (stock, Palette.White), (grip, Palette.Dark), (cell, Palette.Glow_Cyan), (body, Palette.White), (coils, Palette.Dark), (emitter, Palette.Dark));
        using (var glow = Ink.Fill(new SKColor(60, 220, 255, 210))) c.DrawRect(new SKRect(46, 26, 80, 29), glow);
        using (var tip = Ink.Fill(new SKColor(140, 240, 255, 230))) c.DrawCircle(152, 29, 3, tip);
    }

    /// <summary>The heavy plasma rifle: the laser with a second cell, a longer emitter and a top shroud.</summary>
    static void Laser_Heavy(SKCanvas c)
    {
        Laser(c);
        var shroud = Box(60, 10, 56, 8, 3);
        var emitter = Box(146, 23, 10, 12, 3);
        var cell = Box(88, 38, 16, 12, 2);
        Gun(c, (cell, Palette.Glow_Cyan), (shroud, Palette.Dark), (emitter, Palette.Dark));
        using (var glow = Ink.Fill(new SKColor(60, 220, 255, 210))) c.DrawRect(new SKRect(64, 13, 112, 15), glow);
    }

    static void Rocket_Launcher(SKCanvas c)
    {
        var tube = Box(14, 20, 118, 16, 4);
        var back = Poly(6, 16, 16, 20, 16, 36, 6, 40);
        var front = Box(128, 18, 8, 20, 2);
        var warhead = new SKPath();
        warhead.MoveTo(136, 22); warhead.LineTo(144, 22); warhead.CubicTo(152, 23, 156, 26, 158, 28); warhead.CubicTo(156, 30, 152, 33, 144, 34); warhead.LineTo(136, 34); warhead.Close();
        var grip = Poly(62, 34, 72, 34, 68, 54, 58, 52);
        var fore = Poly(92, 34, 100, 34, 98, 50, 90, 50);
        var sight = Poly(78, 20, 80, 10, 92, 10, 94, 20);
        Gun(c, (grip, Palette.Polymer), (fore, Palette.Polymer), (sight, Palette.Gunmetal), (back, Palette.Gunmetal), (tube, Palette.Olive), (front, Palette.Gunmetal), (warhead, Palette.Olive));
        Seam(c, 40, 21, 40, 35);
        Seam(c, 110, 21, 110, 35);
        using (var band = Ink.Fill(Ink.Hex("F2B632"))) c.DrawRect(new SKRect(44, 23, 50, 33), band);
        Glint(c, 18, 23, 126);
    }

    static void Grenade(SKCanvas c)
    {
        c.Save();
        c.Translate(48, 0);
        var body = Ink.Oval(32, 38, 17, 20);
        var cap = Ink.Round_Rect(23, 12, 14, 8, 2);
        var lever = Poly(36, 13, 46, 16, 50, 38, 46, 40, 42, 20, 36, 18);
        Ink.Assembly(c, new[] { (lever, Palette.Steel), (cap, Palette.Gunmetal), (body, Palette.Olive) }, 1.8f);
        using (var groove = Ink.Stroke(new SKColor(20, 26, 10, 150), 1.6f))
        {
            c.DrawLine(17, 34, 47, 34, groove);
            c.DrawLine(18, 44, 46, 44, groove);
            c.DrawLine(32, 19, 32, 57, groove);
        }
        using (var ring = Ink.Stroke(Ink.Hex("C9D2DC"), 2.2f)) c.DrawCircle(18, 13, 6, ring);
        c.Restore();
    }

    static void Drone(SKCanvas c, int variant)
    {
        var shell = variant switch { 0 => Palette.Gunmetal, 1 => Palette.Olive, 2 => Palette.Tan, 3 => Palette.Steel_Blue, _ => Palette.Red };
        bool shotgun = variant % 2 == 1;
        var arms = Box(22, 22, 116, 5, 2);
        var masts = Ink.Union(Box(30, 14, 4, 10, 1), Box(126, 14, 4, 10, 1));
        var body = new SKPath();
        body.AddRoundRect(new SKRect(50, 20, 110, 42), 10, 10);
        var rotorA = Ink.Oval(32, 13, 24, 3);
        var rotorB = Ink.Oval(128, 13, 24, 3);
        var gun = shotgun ? Box(84, 42, 44, 8, 2) : Box(84, 43, 52, 5, 1.5f);
        var mount = Box(78, 38, 14, 10, 2);
        var skids = Ink.Union(Poly(56, 42, 60, 42, 54, 56, 50, 56), Poly(100, 42, 104, 42, 110, 56, 106, 56), Box(42, 55, 24, 3, 1.5f), Box(98, 55, 24, 3, 1.5f));
        using (var blur = Ink.Fill(new SKColor(190, 210, 230, 90))) { c.DrawOval(new SKRect(6, 9, 58, 17), blur); c.DrawOval(new SKRect(102, 9, 154, 17), blur); }
        Gun(c, (skids, Palette.Gunmetal), (arms, Palette.Gunmetal), (masts, Palette.Gunmetal), (rotorA, Palette.Polymer), (rotorB, Palette.Polymer), (gun, Palette.Gunmetal), (mount, Palette.Gunmetal), (body, shell));
        Ink.Body(c, Ink.Circle(100, 31, 5), Palette.Glow_Cyan, 1f);
        Seam(c, 62, 24, 62, 38);
        Lettering.Draw(c, (variant + 1).ToString(), 76, 37, 13, Ink.Hex("F2EEE6"), Ink.Hex("05070A"), 1.2f);
    }
}
