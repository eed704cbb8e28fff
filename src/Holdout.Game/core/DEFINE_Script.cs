namespace Holdout.Game.Core;

/// <summary>The build switches. <c>EDITOR</c> (the --editor switch) enables developer keys, short timers and cheats.</summary>
public static class DEFINE_Script
{
    public static DEFINE_OS Define_OS = DEFINE_OS.OS_ANDROID;
    public static DEFINE_DEVICE Define_DEVICE = DEFINE_DEVICE.DEVICE;

    /// <summary>Set by the command line before the hub exists; the hub's creation keeps it.</summary>
    public static bool Editor_Build;

    public static void Define_Init()
    {
        Define_OS = DEFINE_OS.OS_ANDROID;
        Define_DEVICE = Editor_Build ? DEFINE_DEVICE.EDITOR : DEFINE_DEVICE.DEVICE;
    }
}
