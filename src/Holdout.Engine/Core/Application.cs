namespace Holdout.Engine;

/// <summary>Process-wide facts and requests: quitting, the data folder, the frame-rate target.</summary>
public static class Application
{
    public static int targetFrameRate { get; set; } = 60;
    public static bool isHeadless { get; internal set; }
    public static string persistentDataPath { get; set; } = "";
    public static string version { get; set; } = "1.0.0";
    public static NetworkReachability internetReachability { get; set; } = NetworkReachability.ReachableViaLocalAreaNetwork;

    /// <summary>The desktop's language, read once at start.</summary>
    public static SystemLanguage systemLanguage { get; set; } = SystemLanguageDetector.Detect();

    /// <summary>A stable identifier of this installation (made once and kept in the data folder by the host).</summary>
    public static string deviceUniqueIdentifier { get; set; } = "";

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
