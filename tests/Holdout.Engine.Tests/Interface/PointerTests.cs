/*
 * Follows mouse presses from the input feed through the event system to the handlers on UI
 * elements. The constructor puts one recording button at the screen's centre, and the tests cover
 * it, move the mouse or cut the press short, then compare the recorded events. A press is spread
 * over frames, so most scenarios are a sequence of MouseFrame calls, while some feed the input by
 * hand to get a frame that the helper cannot make.
 */
using System.Numerics;
using Holdout.Engine.Tests.Support;
using Holdout.Engine.UI;
using static Holdout.Engine.Tests.Interface.UiFixture;

namespace Holdout.Engine.Tests.Interface;

public class PointerTests : EngineTest
{
    static readonly Vector2 Centre = new(640, 360);

    readonly Canvas canvas;
    readonly PointerRecorder button;

    public PointerTests()
    {
        canvas = NewCanvas();
        NewEventSystem();
        // 200 × 100 around the screen's centre: x 540–740, y 310–410.
        button = NewElement("Button", canvas.transform, new Vector2(200, 100), Vector2.Zero).gameObject.AddComponent<PointerRecorder>();
        Step();
    }

    [Fact]
    public void A_press_and_release_on_a_button_is_down_up_click()
    {
        Click(Centre);
        Assert.Equal(new[] { "down", "up", "click" }, button.Events);
    }

    [Fact]
    public void A_press_on_a_child_image_reaches_the_handler_on_its_parent()
    {
        // The icon has an image and takes the hit but has no handler, so the event goes up to the
        // button.
        NewElement("Icon", button.transform, new Vector2(20, 20), Vector2.Zero);
        Click(Centre);
        Assert.Equal(new[] { "down", "up", "click" }, button.Events);
    }

    /// <summary>
    /// The distance is measured from the press point and must exceed 10 pixels: 10 still clicks, 11
    /// drags.
    /// </summary>
    [Theory]
    [InlineData(5f, true)]    // a little wobble is still a click
    [InlineData(10f, true)]   // the threshold itself is not past it
    [InlineData(11f, false)]
    [InlineData(60f, false)]
    public void Moving_past_the_drag_threshold_turns_a_press_into_a_drag_with_no_click(float move, bool clicks)
    {
        MouseFrame(Centre, true);
        MouseFrame(Centre + new Vector2(move, 0), true);
        // The pointer is back where it started before the release, so a check of the final
        // position alone would wrongly report a click.
        MouseFrame(Centre, true); // coming back does not undo the drag
        MouseFrame(Centre, false);
        Assert.Equal(clicks, button.Events.Contains("click"));
        Assert.Equal(!clicks, button.Events.Contains("begin drag"));
        Assert.Equal(!clicks, button.Events.Contains("end drag"));
        Assert.Contains("up", button.Events);
    }

    [Fact]
    public void Releasing_away_from_the_button_sends_up_but_no_click_and_no_end_of_a_drag_never_begun()
    {
        var other = NewElement("Other", canvas.transform, new Vector2(50, 50), new Vector2(-300, 0)).gameObject.AddComponent<PointerRecorder>();
        // x = 545, just inside the button's left edge at 540.
        var pos = Centre + new Vector2(-95, 0);
        MouseFrame(pos, true);
        // The release comes at once on the other element, without a frame of movement.
        Input.BeginFrame();
        // The jump to x = 340 is 205 pixels, far past the drag threshold, but the release is in
        // the same frame, so no drag begins. "up" goes to the pressed button, and Other, though
        // under the pointer, gets nothing.
        Input.Feed.Mouse(new Vector2(340, 360), Vector2.Zero, 0);
        Input.Feed.MouseButton(0, false);
        Input.EndFeed();
        World.Step(Frame);
        Assert.Equal(new[] { "down", "up" }, button.Events);
        Assert.Empty(other.Events);
    }

    [Fact]
    public void An_element_drawn_over_the_button_takes_the_press_unless_its_group_lets_pointers_through()
    {
        // Made after the button under the same parent, the cover is drawn on top. It has no
        // handler, yet its image still stops the press.
        var cover = NewElement("Cover", canvas.transform, new Vector2(400, 400), Vector2.Zero);
        Click(Centre);
        Assert.Empty(button.Events);

        cover.gameObject.AddComponent(new CanvasGroup { blocksRaycasts = false });
        Click(Centre);
        Assert.Equal(new[] { "down", "up", "click" }, button.Events);
    }

    [Fact]
    public void A_canvas_with_a_higher_sorting_order_is_on_top_even_when_made_earlier()
    {
        var popup = NewCanvas("Popup", sortingOrder: 10);
        // Being the first sibling would put the popup underneath if hierarchy order decided, so
        // only the sorting order can bring it to the top.
        popup.transform.SetAsFirstSibling();
        var blocker = NewElement("Blocker", popup.transform, new Vector2(400, 400), Vector2.Zero).gameObject.AddComponent<PointerRecorder>();
        Click(Centre);
        Assert.Empty(button.Events);
        Assert.Contains("click", blocker.Events);
    }

    [Fact]
    public void A_hidden_or_non_target_image_lets_the_press_through()
    {
        var cover = NewElement("Cover", canvas.transform, new Vector2(400, 400), Vector2.Zero);
        cover.gameObject.GetComponent<Image>()!.raycastTarget = false;
        Click(Centre);
        // The image is made a target again, so that in the second click only the inactive object
        // can explain why the press passes.
        cover.gameObject.GetComponent<Image>()!.raycastTarget = true;
        cover.gameObject.SetActive(false);
        Click(Centre);
        Assert.Equal(new[] { "down", "up", "click", "down", "up", "click" }, button.Events);
    }

    [Fact]
    public void A_finger_that_vanishes_mid_press_is_released_without_a_click()
    {
        MouseFrame(Centre, true);
        // Clears the input while the button is down. The next frame feeds no mouse, and the event
        // system must end the press itself: "up" is sent, "click" is not, and the pointer no
        // longer counts as over the UI.
        Input.Reset(); // focus lost
        Input.BeginFrame();
        Input.EndFeed();
        World.Step(Frame);
        Assert.Equal(new[] { "down", "up" }, button.Events);
        Assert.False(EventSystem.current!.IsPointerOverGameObject(0));
    }

    [Fact]
    public void Is_pointer_over_game_object_tells_ui_presses_from_world_presses()
    {
        MouseFrame(Centre, true);
        Assert.True(EventSystem.current!.IsPointerOverGameObject(0));
        MouseFrame(Centre, false);
        // (50, 50) is far outside the button, so this press belongs to the world.
        MouseFrame(new Vector2(50, 50), true);
        Assert.False(EventSystem.current!.IsPointerOverGameObject(0));
    }

    [Fact]
    public void The_fade_blocks_presses_while_it_runs()
    {
        // The fade needs a registered scene to go to; an empty one will do.
        SceneManager.Register("Menu", _ => { });
        SceneFader.FadeTo("Menu", 0.5f, Color.Black);
        // This frame and the two of the click together last about 0.05 s, well within the 0.5 s
        // fade.
        Step();
        Click(Centre);
        Assert.Empty(button.Events);
    }

    [Fact]
    public void A_tap_within_one_frame_still_clicks()
    {
        Input.BeginFrame();
        Input.Feed.Mouse(Centre, Vector2.Zero, 0);
        // Press and release arrive in one feed, so a reading of only the final state would miss
        // the tap. The empty frame after it gives the event system time to finish the click.
        Input.Feed.MouseButton(0, true);
        Input.Feed.MouseButton(0, false);
        Input.EndFeed();
        World.Step(Frame);
        Input.BeginFrame();
        Input.EndFeed();
        World.Step(Frame);
        Assert.Equal(new[] { "down", "up", "click" }, button.Events);
    }
}
