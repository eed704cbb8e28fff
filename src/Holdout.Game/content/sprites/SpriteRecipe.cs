using System.Numerics;
using SkiaSharp;

namespace Holdout.Game.Content.Sprites;

/// <summary>
/// One sprite to paint: its name, its size in reference units and a painter that draws in those units.
/// The nine-slice border is in units too (left, bottom, right, top).
/// </summary>
public sealed record SpriteRecipe(string Name, float Width, float Height, Action<SKCanvas> Paint, Vector4 Border = default);
