using Holdout.Engine;

namespace Holdout.Game.Tests.Battle;

/// <summary>Shots fired with the pad's trigger rumble the pad through the vibration option and the desktop's stand-in.</summary>
public sealed class PadRumbleTests : IDisposable
{
    readonly ShootingFixture f = new();

    public void Dispose()
    {
        Gamepad.Devices = null;
        f.Dispose();
    }

    sealed class FakePads : IGamepadDevices
    {
        public readonly List<float> Rumbles = new();
        public int FirstConnected() => 0;
        public void Vibrate(int gamepad, float strength, float seconds) => Rumbles.Add(seconds);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Shots_fired_with_the_right_trigger_rumble_the_pad_only_with_the_vibration_option_on(bool vibration)
    {
        var pads = new FakePads();
        Gamepad.Devices = pads;
        f.Hub.Hub.Auto_Shot_Check = false;
        f.Hub.Hub.Option_Vibration = vibration;
        var w = f.Hold(f.Weapon(0, "PISTOL", magazine: 6));

        for (int i = 0; i < 30; i++) f.StepWith(() => Input.Feed.PadButton(PadButton.RightTrigger, true));
        f.StepWith(() => Input.Feed.PadButton(PadButton.RightTrigger, false));

        int shots = 6 - w.Magazine_NOW;
        Assert.True(shots > 1, "the held trigger fired again and again");
        Assert.Equal(vibration ? shots : 0, pads.Rumbles.Count(s => s == 0.1f));
    }
}
