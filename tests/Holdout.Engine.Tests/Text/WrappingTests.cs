using System.Globalization;
using Holdout.Engine.Text;

namespace Holdout.Engine.Tests.Text;

public class WrappingTests
{
    static readonly TextStyle Style = new() { FontSize = 24f, Wrap = true };

    static IReadOnlyList<string> Lines(string text, int width, string hint = "en", TextStyle? style = null) =>
        TextRasterizer.Lines(text, style ?? Style, width, 0, hint);

    [Fact]
    public void Spaced_text_breaks_between_words()
    {
        var lines = Lines("alpha beta gamma delta epsilon", 140);
        Assert.True(lines.Count > 1);
        var words = "alpha beta gamma delta epsilon".Split(' ');
        foreach (var line in lines)
            Assert.All(line.Trim().Split(' '), w => Assert.Contains(w, words));
        Assert.Equal("alpha beta gamma delta epsilon", string.Join(" ", lines.Select(l => l.Trim())));
    }

    [Fact]
    public void A_word_wider_than_the_line_is_split_between_letters()
    {
        var lines = Lines("Supercalifragilistic", 80);
        Assert.True(lines.Count > 1);
        Assert.Equal("Supercalifragilistic", string.Concat(lines));
    }

    [Fact]
    public void Without_wrap_each_paragraph_is_one_line()
    {
        var lines = Lines("one two three four five\nsix", 60, style: Style with { Wrap = false });
        Assert.Equal(new[] { "one two three four five", "six" }, lines);
    }

    [Fact]
    public void Line_feeds_start_new_lines()
    {
        Assert.Equal(new[] { "first", "", "third" }, Lines("first\n\nthird", 0));
    }

    [Theory]
    [InlineData("ステージクリア！タップして続ける。報酬を受け取りました。", "ja")]
    [InlineData("关卡完成！点击继续。获得金币和钻石。", "zh-Hans")]
    public void Han_and_kana_break_between_characters_and_keep_closing_marks_on_the_line(string text, string hint)
    {
        var lines = Lines(text, 150, hint);
        Assert.True(lines.Count > 2);
        Assert.Equal(text, string.Concat(lines));
        Assert.All(lines.Skip(1), l => Assert.DoesNotContain(l[0], "。、！）」"));
    }

    [Theory]
    [InlineData(60)]
    [InlineData(90)]
    [InlineData(130)]
    [InlineData(200)]
    public void Thai_breaks_between_clusters_and_never_inside_one(int width)
    {
        const string text = "ผ่านด่านแล้วแตะเพื่อดำเนินการต่อน้ำที่นี่สำหรับผู้เล่น";
        var lines = Lines(text, width, "th");
        Assert.True(lines.Count > 1);
        Assert.Equal(text, string.Concat(lines));
        var boundaries = StringInfo.ParseCombiningCharacters(text).ToHashSet();
        int at = 0;
        foreach (var line in lines)
        {
            Assert.Contains(at, boundaries);
            Assert.False(char.GetUnicodeCategory(line[0]) == UnicodeCategory.NonSpacingMark, line);
            at += line.Length;
        }
    }

    [Fact]
    public void Korean_wraps_at_spaces()
    {
        const string text = "스테이지 클리어! 계속하려면 탭하세요.";
        var lines = Lines(text, 150, "ko");
        Assert.True(lines.Count > 1);
        Assert.Equal(text, string.Join(" ", lines.Select(l => l.Trim())));
    }
}
