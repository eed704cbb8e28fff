using Holdout.Engine.Rendering;
using Raylib_cs;

namespace Holdout.Engine.Hosting.Raylib;

/// <summary>The particle and ribbon pictures, drawn in code once: white with the shape in the alpha.</summary>
internal sealed class RaylibEffectSprites : IDisposable
{
    const int Size = 64;
    readonly Texture2D[] textures = new Texture2D[3];
    bool loaded;

    public uint Id(ParticleSprite sprite)
    {
        if (!loaded) Load();
        int i = (int)sprite;
        return textures[(uint)i < (uint)textures.Length ? i : 0].Id;
    }

    void Load()
    {
        loaded = true;
        textures[(int)ParticleSprite.Soft] = RaylibTextures.Upload(Paint(Soft), Size, Size);
        textures[(int)ParticleSprite.Puff] = RaylibTextures.Upload(Paint(Puff), Size, Size);
        textures[(int)ParticleSprite.Hard] = RaylibTextures.Upload(Paint(Hard), Size, Size);
    }

    static byte[] Paint(Func<float, float, float> alpha)
    {
        var rgba = new byte[Size * Size * 4];
        for (int y = 0; y < Size; y++)
        for (int x = 0; x < Size; x++)
        {
            float u = (x + 0.5f) / Size * 2f - 1f, v = (y + 0.5f) / Size * 2f - 1f;
            int o = (y * Size + x) * 4;
            rgba[o] = rgba[o + 1] = rgba[o + 2] = 255;
            rgba[o + 3] = (byte)Math.Clamp((int)(alpha(u, v) * 255f + 0.5f), 0, 255);
        }
        return rgba;
    }

    static float Soft(float u, float v)
    {
        float r = MathF.Sqrt(u * u + v * v);
        float a = MathX.Clamp01(1f - r);
        return a * a * (3f - 2f * a);
    }

    static float Hard(float u, float v)
    {
        float r = MathF.Sqrt(u * u + v * v);
        return MathX.Clamp01((1f - r) / 0.25f);
    }

    /// <summary>A few overlapping blobs inside a round falloff, so a cloud of them looks lumpy rather than dotted.</summary>
    static float Puff(float u, float v)
    {
        ReadOnlySpan<float> blobs = [-0.3f, -0.2f, 0.55f, 0.35f, -0.25f, 0.5f, 0.05f, 0.4f, 0.45f, -0.35f, 0.3f, 0.4f, 0f, 0f, 0.6f];
        float sum = 0f;
        for (int i = 0; i < blobs.Length; i += 3)
        {
            float du = (u - blobs[i]) / blobs[i + 2], dv = (v - blobs[i + 1]) / blobs[i + 2];
            float d = MathX.Clamp01(1f - MathF.Sqrt(du * du + dv * dv));
            sum += d * d * (3f - 2f * d);
        }
        float r = MathF.Sqrt(u * u + v * v);
        float edge = MathX.Clamp01((1f - r) / 0.45f);
        return MathX.Clamp01(sum * 0.8f) * edge;
    }

    public void Dispose()
    {
        if (!loaded) return;
        foreach (var t in textures) Raylib_cs.Raylib.UnloadTexture(t);
        loaded = false;
    }
}
