using System.Diagnostics;
using Debug = Holdout.Engine.Debug;
using Holdout.Engine;

namespace Holdout.Game.Platform;

/// <summary>Opens web addresses with the desktop's opener. Only http and https are passed on.</summary>
public static class DesktopOpener
{
    /// <summary>The last address handed to the desktop (for tests and logs).</summary>
    public static string? Last_Opened { get; private set; }

    /// <summary>When false (tests, headless runs) nothing is launched; the address is only remembered.</summary>
    public static bool Launch_Enabled { get; set; } = true;

    public static bool Open(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Debug.LogWarning("Open_URL refused a non-web address: " + url);
            return false;
        }
        Last_Opened = uri.AbsoluteUri;
        if (!Launch_Enabled || Application.isHeadless) return true;
        try
        {
            var start = new ProcessStartInfo { UseShellExecute = false };
            if (OperatingSystem.IsWindows()) { start.FileName = "explorer"; }
            else if (OperatingSystem.IsMacOS()) { start.FileName = "open"; }
            else { start.FileName = "xdg-open"; }
            start.ArgumentList.Add(uri.AbsoluteUri);
            Process.Start(start)?.Dispose();
            return true;
        }
        catch (Exception e)
        {
            Debug.LogWarning("Open_URL could not start the desktop opener: " + e.Message);
            return false;
        }
    }
}
