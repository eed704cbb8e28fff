using Holdout.Engine.UI;
using Raylib_cs;

namespace Holdout.Engine.Hosting.Raylib;

/// <summary>Uploads pixel buffers as textures; sprites keep theirs for the whole run.</summary>
internal static unsafe class RaylibTextures
{
    public static Texture2D Upload(byte[] rgba, int width, int height)
    {
        fixed (byte* p = rgba)
        {
            var image = new Raylib_cs.Image
            {
                Data = p,
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var texture = Raylib_cs.Raylib.LoadTextureFromImage(image);
            Raylib_cs.Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            Raylib_cs.Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            return texture;
        }
    }

    public static Texture2D Of(Sprite sprite)
    {
        if (sprite.BackendHandle is Texture2D t) return t;
        var texture = Upload(sprite.Pixels, sprite.width, sprite.height);
        sprite.BackendHandle = texture;
        return texture;
    }
}
