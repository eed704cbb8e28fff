using Holdout.Engine;
using Holdout.Engine.Replay;
using Holdout.Engine.Storage;
using Holdout.Game.Core;

namespace Holdout.Game.Battle;

public static partial class BattleReplay
{
    /// <summary>The stored keys naming the replay a record came from (the leaderboard's best, the survival best).</summary>
    public static readonly string[] Record_Keys = [Leaderboard_Key, Survival_Key];

    /// <summary>
    /// Keeps the newest <see cref="Kept_Battles"/> battle recordings and every one a record points at; the others
    /// are deleted. A file that cannot be deleted stays (the next trim tries again).
    /// </summary>
    public static void Trim(string folder)
    {
        if (!Directory.Exists(folder)) return;
        var kept = new HashSet<string>(StringComparer.Ordinal);
        foreach (var key in Record_Keys)
            if (PlayerPrefs.GetString(key) is { Length: > 0 } name) kept.Add(Path.GetFileName(name));
        var files = Directory.GetFiles(folder, "battle-*" + File_Extension)
            .Where(f => !kept.Contains(Path.GetFileName(f)))
            .OrderByDescending(f => Path.GetFileName(f), StringComparer.Ordinal)
            .Skip(Kept_Battles);
        foreach (var file in files)
        {
            try { File.Delete(file); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Debug.LogWarning("replay: an old recording cannot be deleted: " + e.Message);
            }
        }
    }

    public const string Leaderboard_Key = "Replay_Leaderboard_Best";
    public const string Survival_Key = "Replay_Survival_Best";

    /// <summary>
    /// A battle that raised the leaderboard's score (the furthest open stage) or the survival best keeps its
    /// recording as that record's replay, beyond the ten.
    /// </summary>
    static void Keep_If_Record(string file)
    {
        if (!Link_Script.Exists) return;
        var hub = Link_Script.i;
        bool saved = false;
        if (hub.Leaderboard_Score() > s_Leaderboard_Before)
        {
            PlayerPrefs.SetString(Leaderboard_Key, Path.GetFileName(file));
            saved = true;
        }
        if (hub.Survival_Best_Score > s_Survival_Score_Before || hub.Survival_Best_Wave > s_Survival_Wave_Before)
        {
            PlayerPrefs.SetString(Survival_Key, Path.GetFileName(file));
            saved = true;
        }
        if (saved) PlayerPrefs.Save();
    }

    /// <summary>The replay kept for a record, if its file is still there.</summary>
    public static string? Kept_File(string recordKey)
    {
        if (PlayerPrefs.GetString(recordKey) is not { Length: > 0 } name) return null;
        string path = Path.Combine(Link_Script.Settings.Data_Folder, Folder_Name, Path.GetFileName(name));
        return File.Exists(path) ? path : null;
    }

    /// <summary>Opens a recording for watching (the executable plays it in a window of its own); null: cannot here.</summary>
    public static Func<string, bool>? Watch_Handler { get; set; }

    /// <summary>Whether the battle on screen is being recorded and can be watched from its result.</summary>
    public static bool Can_Watch_This_Battle => Recording_File != null && Watch_Handler != null && !ReplaySession.Playing;

    /// <summary>Whether the record's replay is there and can be watched from here.</summary>
    public static bool Can_Watch(string recordKey) => Watch_Handler != null && !ReplaySession.Playing && Kept_File(recordKey) != null;

    /// <summary>Plays <paramref name="file"/> for watching; false when it cannot be (no file, no window).</summary>
    public static bool Watch(string? file)
    {
        // A playback replays the tap on the button too: it must not open another window.
        if (ReplaySession.Playing || file == null || !File.Exists(file) || Watch_Handler is not { } handler) return false;
        Debug.Log("replay: watching " + file);
        return handler(file);
    }
}
