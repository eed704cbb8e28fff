using System.Numerics;

namespace Holdout.Game.Content.Ui;

/// <summary>The anchor points of a parent rectangle that panels place their parts by (x right, y up).</summary>
public static class Anchors
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);
    public static readonly Vector2 Top_Left = new(0f, 1f);
    public static readonly Vector2 Top_Right = new(1f, 1f);
    public static readonly Vector2 Bottom_Left = new(0f, 0f);
    public static readonly Vector2 Bottom_Right = new(1f, 0f);
}
