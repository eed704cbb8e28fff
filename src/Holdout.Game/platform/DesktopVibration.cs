namespace Holdout.Game.Platform;

/// <summary>Vibration on the desktop: a gamepad rumble where the host offers one, otherwise nothing.</summary>
public static class DesktopVibration
{
    /// <summary>The host's rumble, given milliseconds; null when there is no gamepad.</summary>
    public static Action<long>? Rumble { get; set; }

    public static long Last_Duration_Ms { get; private set; }

    public static void Vibration_Start(long milliseconds)
    {
        Last_Duration_Ms = milliseconds;
        Rumble?.Invoke(milliseconds);
    }
}
