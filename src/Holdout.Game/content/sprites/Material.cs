using SkiaSharp;

namespace Holdout.Game.Content.Sprites;

/// <summary>How a painted part looks: a vertical gradient, an outline colour and how much shine it catches.</summary>
public sealed record Material(SKColor Top, SKColor Bottom, SKColor Edge, float Gloss = 0.35f)
{
    public static Material Of(string top, string bottom, string edge = "0E1116", float gloss = 0.35f) =>
        new(SKColor.Parse(top), SKColor.Parse(bottom), SKColor.Parse(edge), gloss);
}
