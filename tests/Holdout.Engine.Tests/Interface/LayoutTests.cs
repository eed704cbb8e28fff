/*
 * Checks where UI elements land in screen pixels, with y up and the origin at the lower left. A
 * test may set the screen size, then builds a canvas and elements, runs the layout and compares
 * rectangles. Layout has to come after the last change to an element, as the rectangles are read
 * from its result.
 */
using System.Numerics;
using Holdout.Engine.Tests.Support;
using Holdout.Engine.UI;
using static Holdout.Engine.Tests.Interface.UiFixture;

namespace Holdout.Engine.Tests.Interface;

public class LayoutTests : EngineTest
{
    /// <summary>
    /// In the last case the width ratio is 1 and the height ratio 1024 / 720 = 1.4222. The scale is
    /// their geometric mean, √1.4222 = 1.19257; a plain average would give 1.2111.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1f)]
    [InlineData(1920, 1080, 1.5f)]
    [InlineData(640, 360, 0.5f)]
    [InlineData(1280, 1024, 1.19257f)] // another shape: width and height count equally
    public void The_canvas_scales_from_the_1280_by_720_reference(int width, int height, float scale)
    {
        Screen.SetSize(width, height);
        var canvas = NewCanvas();
        Assert.Equal(scale, canvas.scaleFactor, 4);
        var full = NewElement("full", canvas.transform, Vector2.Zero, Vector2.Zero);
        full.Stretch();
        Layout();
        var r = UILayout.ScreenRectOf(full);
        Assert.Equal(new Rect(0, 0, width, height), Round(r));
    }

    /// <summary>
    /// Rounds to hundredths of a pixel, so that float error from scaling cannot fail an exact
    /// comparison.
    /// </summary>
    static Rect Round(Rect r) => new(MathF.Round(r.x, 2), MathF.Round(r.y, 2), MathF.Round(r.width, 2), MathF.Round(r.height, 2));

    /// <summary>
    /// At 1280 × 720 the left edge is 1280 - 10 - 100 = 1170 and the bottom 720 - 20 - 50 = 650. At
    /// 1920 × 1080 the scale is 1.5, so margins and size grow with it: 1920 - 15 - 150 = 1755.
    /// </summary>
    public static TheoryData<int, int, Rect> TopRightCorner => new()
    {
        { 1280, 720, new Rect(1170, 650, 100, 50) },
        { 1920, 1080, new Rect(1755, 975, 150, 75) },
    };

    [Theory]
    [MemberData(nameof(TopRightCorner))]
    public void An_element_anchored_to_a_corner_keeps_its_margin_at_every_size(int width, int height, Rect expected)
    {
        Screen.SetSize(width, height);
        var canvas = NewCanvas();
        var e = NewElement("corner", canvas.transform, new Vector2(100, 50), Vector2.Zero);
        e.SetAnchor(new Vector2(1, 1), new Vector2(100, 50), new Vector2(-10, -20));
        Layout();
        Assert.Equal(expected, Round(UILayout.ScreenRectOf(e)));
    }

    [Fact]
    public void Stretch_margins_and_nested_pivots_place_rectangles_in_screen_pixels()
    {
        var canvas = NewCanvas();
        var stretched = NewElement("stretched", canvas.transform, Vector2.Zero, Vector2.Zero);
        stretched.Stretch(left: 10, bottom: 20, right: 30, top: 40);

        var parent = NewElement("parent", canvas.transform, new Vector2(200, 100), Vector2.Zero);
        parent.pivot = Vector2.Zero; // lower-left corner at the screen's centre
        var child = NewElement("child", parent, new Vector2(20, 20), Vector2.Zero);
        // Both anchors at the parent's top right corner, (840, 460), with the child's pivot in its
        // middle: its rectangle starts at (830, 450).
        child.anchorMin = child.anchorMax = Vector2.One;
        Layout();

        // Width 1280 - 10 - 30 = 1240, height 720 - 20 - 40 = 660.
        Assert.Equal(new Rect(10, 20, 1240, 660), Round(UILayout.ScreenRectOf(stretched)));
        Assert.Equal(new Rect(640, 360, 200, 100), Round(UILayout.ScreenRectOf(parent)));
        Assert.Equal(new Rect(830, 450, 20, 20), Round(UILayout.ScreenRectOf(child)));
        Assert.True(UILayout.Contains(child, new Vector2(840, 460)));
        // The child's right edge is at x = 850, so 851 is just outside.
        Assert.False(UILayout.Contains(child, new Vector2(851, 460)));
    }

    [Fact]
    public void A_scaled_element_grows_around_its_pivot()
    {
        var canvas = NewCanvas();
        var e = NewElement("e", canvas.transform, new Vector2(100, 100), Vector2.Zero);
        e.localScale = new Vector3(2, 2, 1);
        Layout();
        // The centre stays at (640, 360) while the size doubles to 200, so the corner moves out to
        // (540, 260).
        Assert.Equal(new Rect(540, 260, 200, 200), Round(UILayout.ScreenRectOf(e)));
    }

    [Fact]
    public void Canvases_are_listed_lowest_sorting_order_first()
    {
        var top = NewCanvas("top", 5);
        var bottom = NewCanvas("bottom", -1);
        var middle = NewCanvas("middle", 0);
        Assert.Equal(new[] { bottom, middle, top }, Canvas.Active);
        // A canvas on an inactive object leaves the list, and the order of the others holds.
        middle.gameObject.SetActive(false);
        Assert.Equal(new[] { bottom, top }, Canvas.Active);
    }
}
