/*
 * Drives the focus that gamepad and arrow keys move over the UI, through whole frames of scripted
 * input. The constructor lays out three buttons on a 1280 by 720 screen, and the helpers feed
 * input, step the world and read the focus back. The navigator's state is static and spans frames,
 * so the number and order of frames in a test matter. PointerRecorder makes an element focusable
 * here and also logs the pointer events that a press on the focus produces.
 */
using System.Numerics;
using Holdout.Engine.Tests.Support;
using Holdout.Engine.UI;
using static Holdout.Engine.Tests.Interface.UiFixture;

namespace Holdout.Engine.Tests.Interface;

public class FocusNavigatorTests : EngineTest
{
    readonly Canvas canvas;
    readonly PointerRecorder left, middle, right;

    public FocusNavigatorTests()
    {
        canvas = NewCanvas();
        NewEventSystem();
        // A row of three across the screen's centre; the middle one is nearest the centre.
        left = Button("Left", new Vector2(-300, 0));
        middle = Button("Middle", Vector2.Zero);
        right = Button("Right", new Vector2(300, 0));
        Step();
    }

    /// <summary>
    /// The position is relative to the parent's centre, so a button in a panel at (-300, 0) moves
    /// with that panel.
    /// </summary>
    PointerRecorder Button(string name, Vector2 at, Transform? parent = null) =>
        NewElement(name, parent ?? canvas.transform, new Vector2(160, 80), at).gameObject.AddComponent<PointerRecorder>();

    /// <summary>
    /// One complete frame of pad input. Each button is reported as held or released, so a button
    /// left out is let go; with null the comparison is false for them all.
    /// </summary>
    static void PadFrame(PadButton? held = null, float stickX = 0f)
    {
        Input.BeginFrame();
        for (var b = (PadButton)0; b < PadButton.Count; b++) Input.Feed.PadButton(b, b == held);
        Input.Feed.PadAxis(PadAxis.LeftX, stickX);
        Input.EndFeed();
        World.Step(Frame);
    }

    /// <summary>
    /// The second, empty frame releases the button, so that the next Tap counts as a new press and
    /// not as a hold.
    /// </summary>
    static void Tap(PadButton button)
    {
        PadFrame(button);
        PadFrame();
    }

    /// <summary>
    /// Null while the focus is hidden, even if the navigator still remembers an element.
    /// </summary>
    static string? Focused => FocusNavigator.shown ? FocusNavigator.focused?.name : null;

    [Fact]
    public void The_focus_shows_with_the_first_pad_press_on_the_button_nearest_the_centre_and_then_moves()
    {
        Assert.Null(Focused);
        // The first press only reveals the focus and does not move it: the result is Middle, not
        // Right.
        Tap(PadButton.DpadRight);
        Assert.Equal("Middle", Focused);
        Tap(PadButton.DpadRight);
        Assert.Equal("Right", Focused);
        // Nothing lies further right, so the focus stays and does not wrap round to Left.
        Tap(PadButton.DpadRight);
        Assert.Equal("Right", Focused);
        Tap(PadButton.DpadLeft);
        Tap(PadButton.DpadLeft);
        Assert.Equal("Left", Focused);

        // The mouse takes over: the focus hides, and comes back where it was.
        Input.BeginFrame();
        // The movement of (3, 0) is what marks the mouse as in use; the DpadDown that follows only
        // shows the remembered Left again.
        Input.Feed.Mouse(new Vector2(5, 5), new Vector2(3, 0), 0f);
        Input.EndFeed();
        World.Step(Frame);
        Assert.Null(Focused);
        Tap(PadButton.DpadDown);
        Assert.Equal("Left", Focused);
    }

    [Fact]
    public void A_presses_the_focused_button_through_the_pointer_and_only_once_the_focus_was_shown()
    {
        // With the focus still hidden, A is spent on showing it, so Middle gets no pointer event.
        Tap(PadButton.A);
        Step(2);
        Assert.Empty(middle.Events);

        // Holding A over two frames gives a single "down"; "up" and "click" come only after the
        // release.
        PadFrame(PadButton.A);
        PadFrame(PadButton.A);
        Assert.Equal(new[] { "down" }, middle.Events);
        PadFrame();
        PadFrame();
        Assert.Equal(new[] { "down", "up", "click" }, middle.Events);
        Assert.Empty(left.Events);
        Assert.Empty(right.Events);
    }

    [Fact]
    public void A_covered_disabled_or_excluded_button_never_takes_the_focus()
    {
        // Each button here fails or passes for its own reason. Right has its handler disabled,
        // Hud_Button sits under a FocusExcluded parent, and Left (x 260–420, y 320–400) lies
        // behind the panel (x 190–490, y 210–510). Hud has no image, so exclusion and not covering
        // is what is tested there.
        right.enabled = false;
        var hud = NewElement("Hud", canvas.transform, new Vector2(1280, 200), new Vector2(0, -250), image: false);
        hud.gameObject.AddComponent<FocusExcluded>();
        Button("Hud_Button", Vector2.Zero, hud);
        // A panel over the left button, with a button of its own.
        var panel = NewElement("Panel", canvas.transform, new Vector2(300, 300), new Vector2(-300, 0));
        Button("Panel_Button", new Vector2(0, 100), panel);
        Step();

        Tap(PadButton.DpadLeft);
        var names = FocusNavigator.targets.Select(t => t.name).ToArray();
        Assert.Equal(new[] { "Middle", "Panel_Button" }, names);
    }

    [Fact]
    public void A_panel_takes_the_focus_while_it_is_open_and_gives_it_back_to_the_button_under_it_when_it_closes()
    {
        // The focus is moved to Right first because Middle, nearest the centre, is where a fresh
        // start would land. Only a remembered focus can give Right at the end.
        Tap(PadButton.DpadRight);
        Tap(PadButton.DpadRight);
        Assert.Equal("Right", Focused);

        var panel = NewElement("Panel", canvas.transform, new Vector2(1280, 720), Vector2.Zero);
        Button("Ok", new Vector2(-100, 0), panel);
        Button("Cancel", new Vector2(100, 0), panel);
        // No button is pressed in this frame: the focus moves by itself once the full-screen panel
        // covers the old target.
        PadFrame();
        Assert.Equal("Ok", Focused);
        Tap(PadButton.DpadRight);
        Assert.Equal("Cancel", Focused);

        EngineObject.Destroy(panel.gameObject);
        PadFrame();
        PadFrame();
        Assert.Equal("Right", Focused);
    }

    [Fact]
    public void A_panels_preferred_button_takes_the_first_focus_and_an_unmarked_one_is_ordinary()
    {
        var panel = NewElement("Panel", canvas.transform, new Vector2(1280, 720), Vector2.Zero);
        Button("Ok", Vector2.Zero, panel);
        var next = Button("Next", new Vector2(400, 0), panel);
        // Ok is at the very centre and would win by distance, so only the mark can bring the focus
        // to Next, 400 to the right.
        FocusPreferred.Mark(next.gameObject, true);
        Tap(PadButton.DpadUp);
        Assert.Equal("Next", Focused);

        FocusPreferred.Mark(next.gameObject, false);
        EngineObject.Destroy(panel.gameObject);
        var again = NewElement("Again", canvas.transform, new Vector2(1280, 720), Vector2.Zero);
        Button("Ok", Vector2.Zero, again);
        var unmarked = Button("Next", new Vector2(400, 0), again);
        // Marking with false a button that was never marked must leave it ordinary, so distance
        // decides again and Ok wins.
        FocusPreferred.Mark(unmarked.gameObject, false);
        PadFrame();
        PadFrame();
        Assert.Equal("Ok", Focused);
    }

    [Fact]
    public void Panels_opened_over_panels_give_the_focus_back_in_turn_as_they_close()
    {
        // The first tap shows Middle and the second moves to Left. Left and later First_More are
        // both choices that a fresh start would not make, which proves that each level is
        // remembered separately.
        Tap(PadButton.DpadLeft);
        Tap(PadButton.DpadLeft);
        Assert.Equal("Left", Focused);
        var first = NewElement("First", canvas.transform, new Vector2(1280, 720), Vector2.Zero);
        Button("First_Ok", new Vector2(-100, 0), first);
        Button("First_More", new Vector2(100, 0), first);
        PadFrame();
        Tap(PadButton.DpadRight);
        Assert.Equal("First_More", Focused);
        var second = NewElement("Second", canvas.transform, new Vector2(1280, 720), Vector2.Zero);
        Button("Second_Ok", Vector2.Zero, second);
        PadFrame();
        Assert.Equal("Second_Ok", Focused);

        EngineObject.Destroy(second.gameObject);
        PadFrame();
        PadFrame();
        Assert.Equal("First_More", Focused);
        EngineObject.Destroy(first.gameObject);
        PadFrame();
        PadFrame();
        Assert.Equal("Left", Focused);
    }

    [Fact]
    public void A_held_stick_moves_once_then_repeats_after_a_pause()
    {
        var far = Button("Far", new Vector2(500, 0));
        Step();
        Tap(PadButton.DpadLeft);
        Assert.Equal("Middle", Focused);

        // The first held frame moves at once, from Middle to Right.
        PadFrame(stickX: 0.9f);
        Assert.Equal("Right", Focused);
        // With N as the first pause in frames, the stick has now been held for N - 1 frames, just
        // short of the repeat. The four further frames cross it, and Far is the last button in the
        // row, so extra repeats could not overshoot.
        for (int i = 0; i < (int)(FocusNavigator.First_Repeat_Seconds * 60) - 2; i++) PadFrame(stickX: 0.9f);
        Assert.Equal("Right", Focused);
        for (int i = 0; i < 4; i++) PadFrame(stickX: 0.9f);
        Assert.Equal(far.name, Focused);
    }

    [Fact]
    public void A_focused_slider_moves_with_left_and_right_and_ignores_A()
    {
        var track = NewElement("Slider", canvas.transform, new Vector2(300, 40), new Vector2(0, 200));
        var slider = track.gameObject.AddComponent<Slider>();
        slider.value = 0.5f;
        Step();
        // One tap reveals Middle, the next goes up to the slider at (0, 200).
        Tap(PadButton.DpadUp);
        Tap(PadButton.DpadUp);
        Assert.Equal("Slider", Focused);

        Tap(PadButton.DpadRight);
        Tap(PadButton.DpadRight);
        Assert.Equal(0.5f + 2 * FocusNavigator.Slider_Step, slider.value, 3);
        // Two steps right and one left leave one step above 0.5. A pointer press from A at the
        // track's centre would have set the value from that position, so the unchanged value shows
        // that A is ignored.
        Tap(PadButton.DpadLeft);
        Tap(PadButton.A);
        Step(2);
        Assert.Equal(0.5f + FocusNavigator.Slider_Step, slider.value, 3);
        Assert.Equal("Slider", Focused);
    }

    [Fact]
    public void Arrow_keys_and_Enter_drive_the_same_focus_until_the_mouse_moves()
    {
        // Reports the three keys in each frame, so at most one is held and null releases them.
        void Keys(KeyCode? held)
        {
            Input.BeginFrame();
            foreach (var k in new[] { KeyCode.LeftArrow, KeyCode.RightArrow, KeyCode.Return }) Input.Feed.Key(k, k == held);
            Input.EndFeed();
            World.Step(Frame);
        }
        Keys(KeyCode.RightArrow);
        Keys(null);
        Keys(KeyCode.RightArrow);
        Keys(null);
        Assert.Equal("Right", Focused);
        Keys(KeyCode.Return);
        Keys(null);
        Keys(null);
        Assert.Equal(new[] { "down", "up", "click" }, right.Events);

        // Switching arrowKeys off hides the focus, and the arrow press that follows does not bring
        // it back.
        FocusNavigator.arrowKeys = false;
        Keys(KeyCode.LeftArrow);
        Keys(null);
        Assert.Null(Focused);
    }
}
