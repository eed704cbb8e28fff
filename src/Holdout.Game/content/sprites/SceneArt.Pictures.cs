// SkiaSharp 4 marks SKPath's building calls obsolete in favour of SKPathBuilder; they still work and read more plainly here.
#pragma warning disable CS0618

using SkiaSharp;

namespace Holdout.Game.Content.Sprites;

public static partial class SceneArt
{
    /// <summary>
    /// Paints strictly from back to front, so each step covers what came before: sky, moon, far
    /// row, near row, ground, horde, sandbags, embers, vignette. Moving a step changes what hides
    /// what.
    /// </summary>
    static void Title_Back(SKCanvas c)
    {
        const float w = Back_Width, h = Back_Height;
        // The stops at 0.72 and 0.8 squeeze the brightest change into y 259 to 288, a glow low in
        // the sky that the building rows then stand against.
        Sky(c, w, h, (0f, "070A12"), (0.45f, "1B2230"), (0.72f, "5A2A22"), (0.8f, "A4472B"), (1f, "2A1410"));
        // a low red moon behind the haze
        using (var halo = new SKPaint { Shader = SKShader.CreateRadialGradient(new SKPoint(470, 170), 90, new[] { new SKColor(255, 140, 80, 110), new SKColor(255, 90, 40, 0) }, null, SKShaderTileMode.Clamp) })
            c.DrawCircle(470, 170, 90, halo);
        using (var moon = Ink.Fill(Ink.Hex("F4B07A"))) c.DrawCircle(470, 170, 34, moon);
        using (var crater = Ink.Fill(new SKColor(200, 110, 70, 110))) { c.DrawCircle(458, 160, 7, crater); c.DrawCircle(482, 182, 5, crater); }
        // This band spans y 195 to 255, so it just veils the bottom of the moon, which ends at
        // 204.
        Fog(c, w, 225, 30, new SKColor(120, 60, 50, 90));
        Fill_Path(c, Skyline(11, w, 270, 40, 120, 24, 60), "23171B");
        Windows(c, 5, w, 270, 90, new SKColor(255, 180, 90, 110), 40);
        Fog(c, w, 262, 22, new SKColor(60, 40, 45, 140));
        // The nearer row stands lower, at 300 instead of 270, and is darker. Drawing it after the
        // far row's windows and the second fog lets it hide the lower ones.
        Fill_Path(c, Skyline(23, w, 300, 30, 90, 30, 80), "120C10");
        Windows(c, 9, w, 300, 70, new SKColor(255, 120, 60, 90), 20);
        // ground and a horde walking in from the haze
        using (var ground = new SKPaint { Shader = SKShader.CreateLinearGradient(new SKPoint(0, 290), new SKPoint(0, h), new[] { Ink.Hex("1A1114"), Ink.Hex("050406") }, null, SKShaderTileMode.Clamp) })
            c.DrawRect(new SKRect(0, 290, w, h), ground);
        // Both figure loops draw from this one seeded sequence. Adding, removing or reordering a
        // call in the first loop therefore also moves the large figures of the second.
        var rng = new Random(3);
        for (int i = 0; i < 14; i++)
        {
            float x = 40 + (float)rng.NextDouble() * 560;
            float gy = 300 + (float)rng.NextDouble() * 20;
            // Size follows the ground line to suggest depth: feet at 300 give a height of 22, feet
            // at 320 give 38.
            Fill_Path(c, Zombie(x, gy, 22 + (gy - 300) * 0.8f, rng.Next(2) == 0), "0A0708");
        }
        for (int i = 0; i < 4; i++)
        {
            float x = 90 + i * 150 + (float)rng.NextDouble() * 40;
            // The feet at 350 end up behind the sandbags, which are painted afterwards.
            Fill_Path(c, Zombie(x, 350, 60 + (float)rng.NextDouble() * 14), "040304");
        }
        // barricade in the foreground
        var sandbags = new SKPath();
        // Bags are 60 wide at a pitch of 56, so neighbours overlap by 4, and the row runs from -10
        // to 666 to cover both picture edges. The upper row has a pitch of 120, leaving gaps of
        // 60.
        for (int i = 0; i < 12; i++) sandbags.AddRoundRect(new SKRect(i * 56 - 10, 336, i * 56 + 50, 362), 12, 12);
        for (int i = 0; i < 6; i++) sandbags.AddRoundRect(new SKRect(i * 120 + 14, 322, i * 120 + 74, 346), 12, 12);
        using (var bags = Ink.Vertical(new SKRect(0, 322, w, 362), Ink.Hex("3A2A22"), Ink.Hex("0B0908"))) c.DrawPath(sandbags, bags);
        // Every bag is still its own contour in the shared path, so stroking it draws each bag's
        // edge, including where bags overlap.
        using (var seams = Ink.Stroke(new SKColor(0, 0, 0, 170), 1.2f)) c.DrawPath(sandbags, seams);
        Embers(c, w, h, 21, 60);
        // The radius is 448 and darkening starts at 45 percent of it, about 202 units from the
        // centre. The corners, 367 units away, reach an alpha of about 134.
        using (var vignette = new SKPaint { Shader = SKShader.CreateRadialGradient(new SKPoint(w / 2, h / 2), w * 0.7f, new[] { new SKColor(0, 0, 0, 0), new SKColor(0, 0, 0, 200) }, new[] { 0.45f, 1f }, SKShaderTileMode.Clamp) })
            c.DrawRect(new SKRect(0, 0, w, h), vignette);
    }

    static void Menu_Back(SKCanvas c)
    {
        const float w = Back_Width, h = Back_Height;
        Sky(c, w, h, (0f, "0B0F17"), (0.55f, "1B2230"), (0.85f, "2B3446"), (1f, "0E1219"));
        Fog(c, w, 240, 40, new SKColor(70, 90, 120, 70));
        Fill_Path(c, Skyline(41, w, 280, 30, 110, 26, 70), "141A25");
        Windows(c, 13, w, 280, 90, new SKColor(242, 182, 50, 80), 30);
        Fill_Path(c, Skyline(57, w, 310, 20, 70, 40, 90), "0C1018");
        // The ground starts at 300 while the near row stands on 310, so it covers the lowest 10
        // units of those buildings and leaves no gap.
        using (var ground = Ink.Vertical(new SKRect(0, 300, w, h), Ink.Hex("10151E"), Ink.Hex("06080C"))) c.DrawRect(new SKRect(0, 300, w, h), ground);
        // a faint tactical grid over everything, the base's map table look
        using (var grid = Ink.Stroke(new SKColor(120, 150, 190, 18), 1f))
        {
            // Including w draws a line on the right edge too: 21 vertical lines at 0 to 640. The
            // horizontal ones stop at 352, the last multiple of 32 within 360.
            for (float x = 0; x <= w; x += 32) c.DrawLine(x, 0, x, h, grid);
            for (float y = 0; y <= h; y += 32) c.DrawLine(0, y, w, y, grid);
        }
        // The gradient runs along the slanted axis of the beam and reaches zero alpha at y 300,
        // while the polygon widens from 50 to 140.
        using (var beam = new SKPaint { Shader = SKShader.CreateLinearGradient(new SKPoint(120, 0), new SKPoint(260, 300), new[] { new SKColor(242, 182, 50, 40), new SKColor(242, 182, 50, 0) }, null, SKShaderTileMode.Clamp) })
            c.DrawPath(Ink.Poly(100, 0, 150, 0, 330, 300, 190, 300), beam);
        Embers(c, w, h, 7, 25);
        using (var vignette = new SKPaint { Shader = SKShader.CreateRadialGradient(new SKPoint(w / 2, h / 2), w * 0.7f, new[] { new SKColor(0, 0, 0, 0), new SKColor(0, 0, 0, 190) }, new[] { 0.4f, 1f }, SKShaderTileMode.Clamp) })
            c.DrawRect(new SKRect(0, 0, w, h), vignette);
    }

    static void Embers(SKCanvas c, float w, float h, int seed, int count)
    {
        // Each ember takes its x, y, alpha, green and radius from the sequence in that order, so
        // changing one draw reshuffles all later embers. The ranges stay within a byte: alpha 60
        // to 209, green 120 to 209, which varies the colour from red-orange to yellow-orange.
        var rng = new Random(seed);
        for (int i = 0; i < count; i++)
        {
            float x = (float)rng.NextDouble() * w, y = (float)rng.NextDouble() * h;
            byte a = (byte)(60 + rng.Next(150));
            using var p = Ink.Fill(new SKColor(255, (byte)(120 + rng.Next(90)), 60, a));
            c.DrawCircle(x, y, 0.6f + (float)rng.NextDouble() * 1.2f, p);
        }
    }

    static void Mode_Stage(SKCanvas c)
    {
        const float w = Mode_Width, h = Mode_Height;
        c.Save();
        Clip_Card(c, w, h);
        Sky(c, w, h, (0f, "22324A"), (0.7f, "8A5A3A"), (1f, "2A1A12"));
        Fill_Path(c, Skyline(71, w, 92, 20, 50, 14, 34), "1A1A22");
        using (var road = Ink.Vertical(new SKRect(0, 90, w, h), Ink.Hex("2A2620"), Ink.Hex("0E0C0A"))) c.DrawRect(new SKRect(0, 90, w, h), road);
        // Alternating feet at 96 and 102 staggers the five figures into two ranks on the road.
        for (int i = 0; i < 5; i++) Fill_Path(c, Zombie(120 + i * 22, 96 + (i % 2) * 6, 26), "0A0708");
        var flag = Ink.Poly(30, 30, 62, 38, 30, 46);
        Fill_Path(c, Ink.Rect(27, 28, 3, 64), "1A1D21");
        Ink.Body(c, flag, Palette.Amber, 1.2f);
        // The card clip must be dropped before the frame is drawn, because Picture_Frame sets its
        // own clip for the vignette and strokes the border without one.
        c.Restore();
        Picture_Frame(c, w, h, Ink.Hex("F2B632"));
    }

    static void Mode_Boss(SKCanvas c)
    {
        const float w = Mode_Width, h = Mode_Height;
        c.Save();
        Clip_Card(c, w, h);
        Sky(c, w, h, (0f, "1A0608"), (0.6f, "5A1212"), (1f, "140404"));
        using (var glow = new SKPaint { Shader = SKShader.CreateRadialGradient(new SKPoint(150, 70), 70, new[] { new SKColor(255, 60, 40, 140), new SKColor(255, 60, 40, 0) }, null, SKShaderTileMode.Clamp) })
            c.DrawCircle(150, 70, 70, glow);
        // At height 110 the scale is 2.75, which puts the head centre near (148, 30) with a radius
        // of about 12. The eye positions below are fixed to that, so moving or resizing this
        // figure means moving them too. Its feet at 126 fall below the card and are clipped.
        Fill_Path(c, Zombie(140, 126, 110), "070304");
        using (var eyes = Ink.Fill(Ink.Hex("FFB020"))) { c.DrawCircle(148, 34, 2.2f, eyes); c.DrawCircle(155, 34, 2.2f, eyes); }
        for (int i = 0; i < 3; i++) Fill_Path(c, Zombie(40 + i * 26, 120, 30), "100607");
        c.Restore();
        Picture_Frame(c, w, h, Ink.Hex("D6453D"));
    }

    static void Mode_Survival(SKCanvas c)
    {
        const float w = Mode_Width, h = Mode_Height;
        c.Save();
        Clip_Card(c, w, h);
        Sky(c, w, h, (0f, "0A1620"), (0.7f, "1E3A3A"), (1f, "081010"));
        var rng = new Random(17);
        for (int i = 0; i < 22; i++)
        {
            float x = (float)rng.NextDouble() * w, gy = 70 + (float)rng.NextDouble() * 50;
            // Figures grow from 12 at y 70 to 42 at y 120.
            Fill_Path(c, Zombie(x, gy, 12 + (gy - 70) * 0.6f), "050A0A");
        }
        // Starts at twelve o'clock and sweeps 270 degrees clockwise, leaving the last quarter
        // open. The rectangle is 48 square around (50, 46), so the arc lies exactly on the faint
        // full ring drawn next, which shows through in the open quarter.
        using (var timer = Ink.Stroke(Ink.Hex("8BE37A"), 5f)) c.DrawArc(new SKRect(26, 22, 74, 70), -90, 270, false, timer);
        using (var ring = Ink.Stroke(new SKColor(139, 227, 122, 60), 5f)) c.DrawCircle(50, 46, 24, ring);
        using (var hand = Ink.Stroke(Ink.Hex("F2EEE6"), 3f)) { c.DrawLine(50, 46, 50, 32, hand); c.DrawLine(50, 46, 60, 50, hand); }
        c.Restore();
        Picture_Frame(c, w, h, Ink.Hex("8BE37A"));
    }

    /// <summary>
    /// Picks the scene by map number; any number other than 1 to 3 gets the night scene, which is
    /// how map 4 is drawn. The walkers and the frame are common to all.
    /// </summary>
    static void Area(SKCanvas c, int area)
    {
        const float w = Area_Width, h = Area_Height;
        c.Save();
        Clip_Card(c, w, h);
        switch (area)
        {
            case 1: // city street at dusk
                Sky(c, w, h, (0f, "1D2A40"), (0.65f, "B0603A"), (1f, "2A1A14"));
                Fill_Path(c, Skyline(101, w, 66, 16, 44, 10, 24), "1A1820");
                using (var road = Ink.Fill(Ink.Hex("1C1A18"))) c.DrawRect(new SKRect(0, 64, w, h), road);
                using (var lines = Ink.Stroke(Ink.Hex("C9A23A"), 2f)) for (float x = 6; x < w; x += 26) c.DrawLine(x, 78, x + 12, 78, lines);
                break;
            case 2: // snowy woods
                Sky(c, w, h, (0f, "3A4A60"), (0.7f, "9FB0C4"), (1f, "DCE4EE"));
                for (int i = 0; i < 14; i++)
                {
                    // Spacing and height vary by arithmetic instead of a random source. For i = 5:
                    // x is 60 + 6 = 66, the base is 76 and the height is 30 + 35 % 13 = 39.
                    float x = i * 12 + (i % 3) * 3, gy = 70 + (i % 2) * 6, th = 30 + (i * 7 % 13);
                    Fill_Path(c, Ink.Poly(x, gy - th, x + 8, gy, x - 8, gy), i % 2 == 0 ? "1E2E2A" : "2A3C36");
                }
                // Painted after the trees so that the snow buries the feet of the odd ones, whose
                // base at 76 lies below its edge at 70.
                using (var snow = Ink.Vertical(new SKRect(0, 70, w, h), Ink.Hex("E6EDF5"), Ink.Hex("A8B6C6"))) c.DrawRect(new SKRect(0, 70, w, h), snow);
                break;
            case 3: // desert outpost
                Sky(c, w, h, (0f, "3A6A9A"), (0.7f, "E8B070"), (1f, "C98A4A"));
                using (var sun = Ink.Fill(new SKColor(255, 236, 180, 220))) c.DrawCircle(118, 30, 10, sun);
                Fill_Path(c, Ink.Poly(0, 64, 40, 50, 90, 60, 130, 46, 160, 56, 160, 90, 0, 90), "B07A44");
                Fill_Path(c, Ink.Poly(24, 62, 24, 44, 52, 44, 52, 62), "6A4A2A");
                Fill_Path(c, Ink.Poly(20, 44, 38, 34, 56, 44), "4A3420");
                using (var dune = Ink.Vertical(new SKRect(0, 66, w, h), Ink.Hex("D9A868"), Ink.Hex("8A5A2A"))) c.DrawRect(new SKRect(0, 66, w, h), dune);
                break;
            default: // industrial night
                Sky(c, w, h, (0f, "06080E"), (0.7f, "1A2436"), (1f, "0A0C10"));
                // All four blocks end at y 70, exactly where the yard begins, so a change to one
                // top needs a matching change to its height.
                Fill_Path(c, Ink.Union(Ink.Rect(12, 22, 10, 48), Ink.Rect(30, 32, 10, 38), Ink.Rect(50, 40, 60, 30), Ink.Rect(116, 28, 30, 42)), "0E1118");
                using (var smoke = Ink.Fill(new SKColor(90, 100, 120, 70))) { c.DrawCircle(17, 16, 6, smoke); c.DrawCircle(22, 8, 8, smoke); }
                Windows(c, 33, w, 70, 30, new SKColor(120, 220, 255, 150), 16);
                using (var yard = Ink.Fill(Ink.Hex("0C0E12"))) c.DrawRect(new SKRect(0, 70, w, h), yard);
                break;
        }
        // The seed depends on the map number, so each thumbnail has its own but repeatable
        // arrangement of walkers.
        var rng = new Random(area * 31);
        for (int i = 0; i < 4; i++) Fill_Path(c, Zombie(20 + (float)rng.NextDouble() * 120, 84, 20), area == 2 ? "202A30" : "07080A", 230);
        c.Restore();
        Picture_Frame(c, w, h, Ink.Hex("F2B632"));
    }
}
