using Holdout.Engine.UI;

namespace Holdout.Engine.Text;

/// <summary>How a text is drawn; every length is in output pixels.</summary>
public readonly record struct TextStyle
{
    public float FontSize { get; init; } = 28f;
    public bool Bold { get; init; }
    public TextAnchor Alignment { get; init; } = TextAnchor.UpperLeft;
    public bool Wrap { get; init; } = true;

    /// <summary>Shrink from <see cref="FontSize"/> down to <see cref="MinFontSize"/> until the text fits the box.</summary>
    public bool BestFit { get; init; }
    public float MinFontSize { get; init; } = 10f;

    /// <summary>A multiple of the font's natural line height.</summary>
    public float LineSpacing { get; init; } = 1f;
    public float OutlineWidth { get; init; }
    public Color OutlineColor { get; init; } = new(0, 0, 0, 0.85f);
    public bool Shadow { get; init; }
    public Color Color { get; init; } = Color.White;

    public TextStyle() { }
}
