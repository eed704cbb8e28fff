using Holdout.Engine.Text;

namespace Holdout.Engine.Tests.Text;

public class ShapingTests
{
    [Fact]
    public void A_decomposed_Vietnamese_letter_shapes_to_fewer_glyphs_than_code_points()
    {
        const string text = "Tie\u0302\u0301ng Vie\u0323\u0302t";
        Assert.True(TextRasterizer.GlyphCount(text, "vi") < text.Length);
    }

    [Fact]
    public void Thai_marks_stack_on_their_base_without_advancing()
    {
        var marked = TextRasterizer.Shape("ที่", "th", false)[0];
        var bare = TextRasterizer.Shape("ท", "th", false)[0];
        Assert.Equal(1, marked.ClusterCount);
        Assert.Equal(bare.ClusterAdvance[0], marked.ClusterAdvance[0], 1);
        Assert.True(marked.Glyphs.Count >= 2);
        Assert.Contains(marked.Glyphs, g => g.Advance == 0);
    }

    [Fact]
    public void A_Thai_sentence_has_fewer_clusters_than_code_points()
    {
        const string text = "แตะเพื่อดำเนินการต่อ";
        var p = TextRasterizer.Shape(text, "th", false)[0];
        Assert.True(p.ClusterCount < text.Length);
        Assert.Equal("Noto Sans Thai", p.Glyphs[0].Face.FamilyName);
    }
}
