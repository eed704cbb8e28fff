using System.Numerics;
using Holdout.Engine.Tests.Support;

namespace Holdout.Engine.Tests.Controls;


public class InputTests : EngineTest
{
    /// <summary>One input frame as a host feeds it.</summary>
    static void InputFrame(Action? feed = null)
    {
        Input.BeginFrame();
        feed?.Invoke();
        Input.EndFeed();
    }

    static Touch Only()
    {
        Assert.Equal(1, Input.touchCount);
        return Input.GetTouch(0);
    }

    [Fact]
    public void The_mouse_is_finger_zero_through_began_moved_stationary_ended()
    {
        InputFrame(() => { Input.Feed.Mouse(new Vector2(100, 200), Vector2.Zero, 0); Input.Feed.MouseButton(0, true); });
        var t = Only();
        Assert.Equal((0, TouchPhase.Began, new Vector2(100, 200)), (t.fingerId, t.phase, t.position));

        InputFrame(() => Input.Feed.Mouse(new Vector2(110, 195), new Vector2(10, -5), 0));
        t = Only();
        Assert.Equal((TouchPhase.Moved, new Vector2(10, -5)), (t.phase, t.deltaPosition));

        InputFrame();
        t = Only();
        Assert.Equal((TouchPhase.Stationary, Vector2.Zero, new Vector2(110, 195)), (t.phase, t.deltaPosition, t.position));

        InputFrame(() => Input.Feed.MouseButton(0, false));
        Assert.Equal(TouchPhase.Ended, Only().phase);

        InputFrame();
        Assert.Equal(0, Input.touchCount);
    }

    [Fact]
    public void A_press_right_after_a_release_begins_a_new_touch()
    {
        InputFrame(() => Input.Feed.MouseButton(0, true));
        InputFrame(() => Input.Feed.MouseButton(0, false));
        InputFrame(() => Input.Feed.MouseButton(0, true));
        Assert.Equal(TouchPhase.Began, Only().phase);
    }

    [Fact]
    public void Fingers_are_listed_in_id_order_and_other_mouse_buttons_are_no_touches()
    {
        InputFrame(() =>
        {
            Input.Feed.Finger(3, new Vector2(5, 5), true);
            Input.Feed.Finger(1, new Vector2(9, 9), true);
            Input.Feed.MouseButton(1, true);
        });
        Assert.Equal(2, Input.touchCount);
        Assert.Equal(new[] { 1, 3 }, new[] { Input.GetTouch(0).fingerId, Input.GetTouch(1).fingerId });
        Assert.True(Input.GetMouseButtonDown(1));
        Assert.Throws<ArgumentOutOfRangeException>(() => Input.GetTouch(2));
    }

    [Fact]
    public void The_pad_s_B_is_the_back_key_too_in_the_frame_it_goes_down()
    {
        InputFrame(() => Input.Feed.PadButton(PadButton.B, true));
        Assert.True(Input.BackKeyDown);
        InputFrame(() => { });
        Assert.False(Input.BackKeyDown);
        InputFrame(() => Input.Feed.PadButton(PadButton.A, true));
        Assert.False(Input.BackKeyDown);
    }

    [Fact]
    public void Escape_is_the_back_key_and_goes_down_only_once_while_held()
    {
        InputFrame(() => Input.Feed.Key(KeyCode.Escape, true));
        Assert.True(Input.BackKeyDown);
        Assert.True(Input.GetKeyDown(KeyCode.Escape));

        InputFrame(() => Input.Feed.Key(KeyCode.Escape, true));
        Assert.False(Input.BackKeyDown);
        Assert.True(Input.GetKey(KeyCode.Escape));

        InputFrame(() => Input.Feed.Key(KeyCode.Escape, false));
        Assert.True(Input.GetKeyUp(KeyCode.Escape));
        Assert.False(Input.GetKey(KeyCode.Escape));
    }

    [Fact]
    public void Mouse_movement_and_scroll_add_up_within_a_frame_and_clear_with_the_next()
    {
        InputFrame(() =>
        {
            Input.Feed.Mouse(new Vector2(1, 1), new Vector2(2, 0), 1f);
            Input.Feed.Mouse(new Vector2(3, 1), new Vector2(3, 1), 0.5f);
        });
        Assert.Equal(new Vector2(5, 1), Input.mouseDelta);
        Assert.Equal(1.5f, Input.mouseScrollDelta);
        InputFrame();
        Assert.Equal(Vector2.Zero, Input.mouseDelta);
        Assert.Equal(new Vector2(3, 1), Input.mousePosition);
    }

    [Fact]
    public void Reset_releases_every_key_and_finger()
    {
        InputFrame(() => { Input.Feed.Key(KeyCode.W, true); Input.Feed.MouseButton(0, true); });
        Input.Reset();
        InputFrame();
        Assert.False(Input.GetKey(KeyCode.W));
        Assert.Equal(0, Input.touchCount);
    }

    [Fact]
    public void A_tap_fed_down_and_up_within_one_frame_begins_then_ends_in_the_next_frame()
    {
        InputFrame(() =>
        {
            Input.Feed.Mouse(new Vector2(40, 50), Vector2.Zero, 0);
            Input.Feed.MouseButton(0, true);
            Input.Feed.MouseButton(0, false);
        });
        Assert.True(Input.GetMouseButtonDown(0) && Input.GetMouseButtonUp(0));
        Assert.Equal((TouchPhase.Began, new Vector2(40, 50)), (Only().phase, Only().position));

        InputFrame();
        Assert.Equal(TouchPhase.Ended, Only().phase);
        InputFrame();
        Assert.Equal(0, Input.touchCount);
    }

    [Fact]
    public void A_pad_button_has_edges_sticks_get_a_dead_zone_and_the_last_device_is_known()
    {
        InputFrame(() => { Input.Feed.PadButton(PadButton.A, true); Input.Feed.PadAxis(PadAxis.RightX, 0.1f); });
        Assert.Equal((true, true, 0f, true), (Input.GetPadButton(PadButton.A), Input.GetPadButtonDown(PadButton.A),
            Input.GetPadAxis(PadAxis.RightX), Input.gamepadInUse));

        InputFrame(() => { Input.Feed.PadAxis(PadAxis.RightX, -1.5f); Input.Feed.PadAxis(PadAxis.LeftTrigger, -1f); });
        Assert.Equal((true, false, -1f, 0f), (Input.GetPadButton(PadButton.A), Input.GetPadButtonDown(PadButton.A),
            Input.GetPadAxis(PadAxis.RightX), Input.GetPadAxis(PadAxis.LeftTrigger)));

        InputFrame(() => { Input.Feed.PadButton(PadButton.A, false); Input.Feed.Key(KeyCode.R, true); });
        Assert.Equal((false, true, false), (Input.GetPadButton(PadButton.A), Input.GetPadButtonUp(PadButton.A), Input.gamepadInUse));

        Input.Reset();
        Assert.Equal(0f, Input.GetPadAxis(PadAxis.RightX));
    }

    [Fact]
    public void A_scripted_pad_is_fed_like_a_device_and_released_with_everything_else()
    {
        var pad = new ScriptedInput();
        pad.PressPad(PadButton.RightTrigger);
        pad.SetPadAxis(PadAxis.RightX, 0.8f);
        InputFrame(pad.Feed);
        Assert.Equal((true, 0.8f), (Input.GetPadButton(PadButton.RightTrigger), Input.GetPadAxis(PadAxis.RightX)));

        pad.ReleaseAll();
        InputFrame(pad.Feed);
        Assert.Equal((false, 0f), (Input.GetPadButton(PadButton.RightTrigger), Input.GetPadAxis(PadAxis.RightX)));
    }
}
