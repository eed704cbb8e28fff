using Holdout.Engine;
using Holdout.Engine.Storage;
using Holdout.Game.Core;

namespace Holdout.Game.Battle;

public static partial class BattleReplay
{
    /// <summary>The stored keys naming the replay a record came from (the leaderboard's best, the survival best).</summary>
    public static readonly string[] Record_Keys = ["Replay_Leaderboard_Best", "Replay_Survival_Best"];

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

    /// <summary>Marks the battle being recorded as the replay of a record, kept beyond the ten.</summary>
    public static void Keep_For(string recordKey)
    {
        if (Recording_File is not { } file) return;
        PlayerPrefs.SetString(recordKey, Path.GetFileName(file));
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

    /// <summary>Plays <paramref name="file"/> for watching; false when it cannot be (no file, no window).</summary>
    public static bool Watch(string? file)
    {
        if (file == null || !File.Exists(file) || Watch_Handler is not { } handler) return false;
        Debug.Log("replay: watching " + file);
        return handler(file);
    }
}
