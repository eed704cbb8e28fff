using System.Numerics;
using Holdout.Engine.UI;

namespace Holdout.Engine.Tests.Interface;

public class FocusSearchTests
{
    // Screen pixels, y up:  a row of three small buttons, a wide one below them and a small one far down-right.
    //   [0]  [1]  [2]
    //   [     3     ]
    //                 [4]
    static readonly Rect[] Layout =
    {
        new(100, 500, 100, 60), new(300, 500, 100, 60), new(500, 500, 100, 60),
        new(100, 380, 500, 60),
        new(700, 200, 100, 60),
    };

    [Theory]
    [InlineData(0, 1f, 0f, 1)]     // the next in the row
    [InlineData(1, -1f, 0f, 0)]
    [InlineData(2, 1f, 0f, -1)]    // 4 is further down than right: nothing lies to the right
    [InlineData(2, 0f, -1f, 3)]    // the wide button straight below beats one off to the side
    [InlineData(0, 0f, -1f, 3)]
    [InlineData(3, 0f, 1f, 1)]     // up from the wide one: the button above its centre
    [InlineData(3, 1f, 0f, 4)]     // from the wide one's centre 2 lies more up than right, 4 nearer the line
    [InlineData(4, 0f, 1f, 2)]     // nothing near the line up from 4: the nearest within 45°
    [InlineData(1, 1f, 0f, 2)]
    [InlineData(1, 0f, 1f, -1)]    // nothing above the top row
    public void The_focus_goes_to_the_nearest_target_that_lies_the_pushed_way(int from, float x, float y, int expected)
    {
        Assert.Equal(expected, FocusSearch.Next(Layout[from], new Vector2(x, y), Layout, from));
    }

    [Fact]
    public void The_first_focus_is_the_target_nearest_a_point_and_none_without_targets()
    {
        Assert.Equal(1, FocusSearch.Nearest(new Vector2(360, 520), Layout));
        Assert.Equal(-1, FocusSearch.Nearest(Vector2.Zero, Array.Empty<Rect>()));
    }
}
