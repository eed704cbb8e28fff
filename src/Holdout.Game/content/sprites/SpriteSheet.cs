using System.Runtime.InteropServices;
using Holdout.Engine.UI;
using SkiaSharp;

namespace Holdout.Game.Content.Sprites;

/// <summary>A contact sheet of sprites on a checker of panel colours, each with its name, for judging the art by eye.</summary>
public static class SpriteSheet
{
    const int Label = 18;

    public static void Write(IEnumerable<Sprite> sprites, string file, int columns = 8, int cell = 200)
    {
        var list = sprites.ToList();
        int rows = Math.Max(1, (list.Count + columns - 1) / columns);
        var info = new SKImageInfo(columns * cell, rows * (cell + Label), SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        var c = surface.Canvas;
        c.Clear(Ink.Hex("0E1219"));
        using var font = new SKFont(SKTypeface.Default, 12);
        using var text = Ink.Fill(Ink.Hex("F2EEE6"));
        for (int i = 0; i < list.Count; i++)
        {
            int x = i % columns * cell, y = i / columns * (cell + Label);
            using (var back = Ink.Fill(Ink.Hex(i % 2 == 0 ? "1B2230" : "4A5568"))) c.DrawRect(new SKRect(x + 2, y + 2, x + cell - 2, y + cell - 2), back);
            using var image = Image(list[i]);
            float scale = Math.Min(1f, Math.Min((cell - 8f) / image.Width, (cell - 8f) / image.Height));
            float w = image.Width * scale, h = image.Height * scale;
            var dest = new SKRect(x + (cell - w) / 2, y + (cell - h) / 2, x + (cell + w) / 2, y + (cell + h) / 2);
            c.DrawImage(image, dest, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
            c.DrawText(list[i].name, x + 4, y + cell + 13, SKTextAlign.Left, font, text);
        }
        using var snapshot = surface.Snapshot();
        using var data = snapshot.Encode(SKEncodedImageFormat.Png, 90);
        File.WriteAllBytes(file, data.ToArray());
    }

    static SKImage Image(Sprite sprite)
    {
        var info = new SKImageInfo(sprite.width, sprite.height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var handle = GCHandle.Alloc(sprite.Pixels, GCHandleType.Pinned);
        try
        {
            using var pixmap = new SKPixmap(info, handle.AddrOfPinnedObject(), sprite.width * 4);
            return SKImage.FromPixelCopy(pixmap);
        }
        finally
        {
            handle.Free();
        }
    }
}
