using System.Text.Json;
using Holdout.Engine;

namespace Holdout.Game.Platform;

/// <summary>
/// The desktop's stand-in for the analytics client: every event is appended as one JSON line to
/// "analytics.jsonl" in the data folder. A write that fails is logged and dropped, never fatal.
/// </summary>
public static class AnalyticsLog
{
    public const string File_Name = "analytics.jsonl";

    public static string File_Path => Path.Combine(Application.persistentDataPath, File_Name);

    public static void Write(string eventName, IReadOnlyDictionary<string, object>? parameters = null)
    {
        try
        {
            var line = JsonSerializer.Serialize(new Dictionary<string, object?>
            {
                ["time"] = DateTime.UtcNow.ToString("o", System.Globalization.CultureInfo.InvariantCulture),
                ["event"] = eventName,
                ["parameters"] = parameters,
            });
            File.AppendAllText(File_Path, line + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("Analytics event not written: " + e.Message);
        }
    }
}
