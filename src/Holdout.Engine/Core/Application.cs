namespace Holdout.Engine;

public enum NetworkReachability { NotReachable, ReachableViaCarrierDataNetwork, ReachableViaLocalAreaNetwork }

/// <summary>Process-wide facts and requests: quitting, the data folder, the frame-rate target.</summary>
public static class Application
{
    public static int targetFrameRate { get; set; } = 60;
    public static bool isHeadless { get; internal set; }
    public static string persistentDataPath { get; set; } = "";
    public static string version { get; set; } = "1.0.0";
    public static NetworkReachability internetReachability { get; set; } = NetworkReachability.ReachableViaLocalAreaNetwork;

    public static bool QuitRequested { get; private set; }
    public static int ExitCode { get; private set; }

    /// <summary>Asks the host to end the loop after this frame.</summary>
    public static void Quit(int exitCode = 0)
    {
        QuitRequested = true;
        ExitCode = exitCode;
    }

    internal static void Reset()
    {
        QuitRequested = false;
        ExitCode = 0;
    }
}
