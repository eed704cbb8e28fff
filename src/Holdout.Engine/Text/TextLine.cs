namespace Holdout.Engine.Text;

/// <summary>Clusters [First, End) of one paragraph on one line; Width leaves out trailing spaces.</summary>
internal readonly record struct TextLine(ShapedParagraph Paragraph, int First, int End, float Width);
