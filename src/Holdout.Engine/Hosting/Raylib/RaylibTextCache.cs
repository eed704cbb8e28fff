using Holdout.Engine.UI;
using Raylib_cs;

namespace Holdout.Engine.Hosting.Raylib;

/// <summary>Rasterised UI texts as textures, redrawn only when a text's content, style or size changes.</summary>
internal sealed class RaylibTextCache
{
    sealed class Entry
    {
        public string Key = "";
        public Texture2D Texture;
        public int Width, Height;
        public int LastUsedFrame;
    }

    readonly List<Entry> live = new();

    public void Draw(UIText text, RectTransform rt, float alpha, float canvasScale)
    {
        // TODO: filled in with the text rasteriser.
    }

    public void EndFrame() { }
}
