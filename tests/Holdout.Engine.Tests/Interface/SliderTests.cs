/*
 * Exercises a slider both through the pointer and from code. The constructor builds a track with a
 * fill image and a handle, gives it a range of 0 to 10 and records the values that onValueChanged
 * reports. The tests then compare the value, the visuals and that record.
 */
using System.Numerics;
using Holdout.Engine.Tests.Support;
using Holdout.Engine.UI;
using static Holdout.Engine.Tests.Interface.UiFixture;

namespace Holdout.Engine.Tests.Interface;

public class SliderTests : EngineTest
{
    readonly Slider slider;
    readonly Image fill;
    readonly RectTransform handle;
    readonly List<float> changes = new();

    public SliderTests()
    {
        var canvas = NewCanvas();
        NewEventSystem();
        // 400 wide around the centre: x 440–840.
        var track = NewElement("Slider", canvas.transform, new Vector2(400, 40), Vector2.Zero);
        fill = NewElement("Fill", track, new Vector2(400, 40), Vector2.Zero, image: false).gameObject.AddComponent<Image>();
        fill.raycastTarget = false;
        handle = NewElement("Handle", track, new Vector2(20, 40), Vector2.Zero);
        slider = track.gameObject.AddComponent<Slider>();
        slider.minValue = 0f;
        slider.maxValue = 10f;
        slider.fillImage = fill;
        slider.handleRect = handle;
        // Attached after the range is set, so setup cannot add entries to the record.
        slider.onValueChanged += changes.Add;
        Step();
    }

    [Fact]
    public void Pressing_sets_the_value_from_the_pointer_and_dragging_follows_it_within_the_range()
    {
        // x = 540 is 100 of 400 pixels along the track: 0.25 of the range, or 2.5. Fill and handle
        // use the fraction, not the value.
        MouseFrame(new Vector2(540, 360), true);
        Assert.Equal(2.5f, slider.value, 3);
        Assert.Equal(0.25f, fill.fillAmount, 3);
        Assert.Equal(0.25f, handle.anchorMin.X, 3);

        MouseFrame(new Vector2(740, 365), true);
        Assert.Equal(7.5f, slider.value, 3);

        // Past the track's end at 840, so the value stops at 10. The release at the same place
        // adds no further change.
        MouseFrame(new Vector2(2000, 365), true);
        Assert.Equal(10f, slider.value);
        MouseFrame(new Vector2(2000, 365), false);

        Assert.Equal(new[] { 2.5f, 7.5f, 10f }, changes.Select(c => MathF.Round(c, 3)));
    }

    [Fact]
    public void Values_set_in_code_are_clamped_and_the_quiet_setter_raises_no_event()
    {
        slider.value = 42f;
        Assert.Equal(10f, slider.value);
        // Clamped from -3 to 0 and shown in the fill, but not reported, so the record holds only
        // the 10.
        slider.SetValueWithoutNotify(-3f);
        Assert.Equal(0f, slider.value);
        Assert.Equal(0f, fill.fillAmount);
        slider.value = 0f; // unchanged: no event
        Assert.Equal(new[] { 10f }, changes);
    }
}
