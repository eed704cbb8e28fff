using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.UI;
using Holdout.Game.Content.Ui;

namespace Holdout.Game.Tests.Content;

public sealed class ScrollListTests : IDisposable
{
    readonly HubFixture fixture = new();

    public void Dispose()
    {
        Input.Reset();
        fixture.Dispose();
    }

    /// <summary>A 600×350 view on the canvas scrolling rows 100 apart, its content empty.</summary>
    static (Transform Canvas, ScrollList List, RectTransform Content) New_List()
    {
        var canvas = GameObject.Find("Canvas")!.transform;
        var view = UiKit.Node("View", canvas);
        view.Rect().SetAnchor(Anchors.Centre, new Vector2(600, 350), Vector2.Zero);
        view.AddComponent<Image>().raycastTarget = true;
        var list = view.AddComponent<ScrollList>();
        list.Row_Height = 100f;
        var content = UiKit.Node("Content", view.transform).Rect();
        content.SetAnchor(Anchors.Top, new Vector2(600, 0), Vector2.Zero);
        list.Content = content;
        return (canvas, list, content);
    }

    [Fact]
    public void Only_rows_wholly_in_view_are_shown_and_scrolling_stops_at_either_end()
    {
        var (_, list, content) = New_List();
        for (int i = 0; i < 10; i++)
        {
            var row = UiKit.Node("Row_" + i, content).Rect();
            row.sizeDelta = new Vector2(560, 92);
            list.Place_Row(row, i);
        }
        UILayout.LayoutAll();
        bool[] Shown() => Enumerable.Range(0, 10).Select(i => content.GetChild(i).gameObject.activeSelf).ToArray();

        list.Clamp_And_Cull();
        Assert.Equal(new[] { true, true, true, false, false, false, false, false, false, false }, Shown());

        list.Scroll_By(150f);
        Assert.Equal(150f, content.anchoredPosition.Y);
        Assert.Equal(new[] { false, false, true, true, true, false, false, false, false, false }, Shown());

        list.Scroll_By(5000f);
        Assert.Equal(650f, content.anchoredPosition.Y);
        Assert.Equal(new[] { false, false, false, false, false, false, false, true, true, true }, Shown());

        list.Scroll_By(-9000f);
        Assert.Equal(0f, content.anchoredPosition.Y);

        // A finger dragged from the third row up to the first lifts the content by that distance.
        var from = UILayout.ScreenRectOf((RectTransform)content.GetChild(2)).center;
        var to = UILayout.ScreenRectOf((RectTransform)content.GetChild(0)).center;
        Finger(from, true);
        for (int step = 1; step <= 4; step++) Finger(Vector2.Lerp(from, to, step / 4f), true);
        Finger(to, false);
        Assert.Equal(200f, content.anchoredPosition.Y, 1f);
    }

    [Fact]
    public void The_pad_s_focus_pushed_past_the_last_row_in_view_scrolls_the_list_and_steps_onto_the_new_row()
    {
        var (canvas, list, content) = New_List();
        for (int i = 0; i < 5; i++) list.Place_Row(UiKit.Button(content, "Row_" + i, canvas, new Vector2(560, 92), -1).gameObject.Rect(), i);
        fixture.Step();

        string? Focused() => FocusNavigator.shown ? FocusNavigator.focused?.name : null;
        void Pad(PadButton? held)
        {
            Input.BeginFrame();
            Input.Feed.PadButton(PadButton.DpadDown, held == PadButton.DpadDown);
            Input.Feed.PadButton(PadButton.DpadUp, held == PadButton.DpadUp);
            Input.EndFeed();
            fixture.Step();
        }
        void Tap(PadButton button)
        {
            Pad(button);
            Pad(null);
        }

        Tap(PadButton.DpadDown);
        Assert.Equal("Row_1", Focused());
        Tap(PadButton.DpadDown);
        Assert.Equal("Row_2", Focused());
        Tap(PadButton.DpadDown);
        Assert.Equal(("Row_3", 100f), (Focused(), content.anchoredPosition.Y));
        Tap(PadButton.DpadDown);
        Tap(PadButton.DpadDown);
        // The list's end: five rows of 100 in a view of 350.
        Assert.Equal(("Row_4", 150f), (Focused(), content.anchoredPosition.Y));

        Tap(PadButton.DpadUp);
        Tap(PadButton.DpadUp);
        Tap(PadButton.DpadUp);
        Assert.Equal(("Row_1", 50f), (Focused(), content.anchoredPosition.Y));
        Tap(PadButton.DpadUp);
        Assert.Equal(("Row_0", 0f), (Focused(), content.anchoredPosition.Y));
    }

    void Finger(Vector2 at, bool held)
    {
        Input.BeginFrame();
        Input.Feed.Mouse(at, Vector2.Zero, 0f);
        Input.Feed.MouseButton(0, held);
        Input.EndFeed();
        fixture.Step();
        UILayout.LayoutAll();
    }
}
