using System.Globalization;
using Holdout.Engine;
using Holdout.Engine.Replay;
using Holdout.Engine.Storage;
using Holdout.Game.Content.Scenes;
using Holdout.Game.Core;
using Holdout.Game.Data;

namespace Holdout.Game.Battle;

/// <summary>
/// "Record battles": each battle is recorded from the moment its scene takes over until it gives way, into
/// DATA_DIR/replays/, and the last ten are kept (with any that a record points at). A playback of such a file
/// waits for the same moment to begin. Both start the battle with a seed of its own, so that what happened on
/// the menu before it does not matter.
/// </summary>
public static partial class BattleReplay
{
    /// <summary>The header's scope of a battle's recording (a whole run's is "run").</summary>
    public const string Battle_Scope = "battle";

    public const string Folder_Name = "replays";
    public const string File_Extension = ".hrp";

    /// <summary>Recorded battles kept besides those a record points at.</summary>
    public const int Kept_Battles = 10;

    const string User_ID_Key = "User_ID";

    static ReplayRecorder? s_Recording;
    // The records as the battle found them: a battle that beats one keeps its recording for it.
    static int s_Leaderboard_Before, s_Survival_Score_Before, s_Survival_Wave_Before;
    static bool s_Installed;

    /// <summary>The file of the battle recorded last (the result panel's "Watch replay"); null when none was.</summary>
    public static string? Last_File { get; private set; }

    /// <summary>The recording of the battle being played, or null.</summary>
    public static string? Recording_File => s_Recording?.Path;

    /// <summary>Hooks the scene changes; once a run.</summary>
    public static void Install()
    {
        if (s_Installed) return;
        s_Installed = true;
        SceneManager.sceneActivating += On_Scene_Activating;
    }

    public static bool Is_Battle_Scene(string name) =>
        name == BattleScenes.Survival_Scene || name == BattleScenes.Boss_Scene ||
        name.EndsWith("_Game_Scene", StringComparison.Ordinal);

    static void On_Scene_Activating(Scene scene)
    {
        End_Recording();
        if (!Is_Battle_Scene(scene.name)) return;
        if (ReplaySession.Pending != null)
        {
            ReplaySession.Begin_Pending();
            return;
        }
        if (ReplaySession.Playing || ReplaySession.Recorder != null || !Link_Script.Exists) return;
        if (Link_Script.i.Option_Record_Battles) Begin_Recording();
    }

    static void Begin_Recording()
    {
        var settings = Link_Script.Settings;
        string folder = Path.Combine(settings.Data_Folder, Folder_Name);
        var now = Holdout.Engine.Platform.WallClock.Shared.Now;
        string path = Path.Combine(folder, "battle-" + now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture) + File_Extension);
        var header = new ReplayHeader
        {
            Game_Version = ReplaySession.Game_Version,
            Seed = Rand.Range(0, int.MaxValue),
            Start_Wall_Ticks = now.Ticks,
            Start_Monotonic_Ms = Holdout.Engine.Platform.MonotonicClock.Shared.ElapsedMilliseconds,
            Options = [.. Options(settings), .. ReplaySession.Clock_Options()],
            Profile = Profile(PlayerPrefs.Store),
        };
        try
        {
            var recorder = new ReplayRecorder(path, header) { State = new BattleStateChecksum() };
            s_Recording = recorder;
            Last_File = recorder.Path;
            var hub = Link_Script.i;
            s_Leaderboard_Before = hub.Leaderboard_Score();
            s_Survival_Score_Before = hub.Survival_Best_Score;
            s_Survival_Wave_Before = hub.Survival_Best_Wave;
            ReplaySession.Begin_Recording(recorder);
            Debug.Log("replay: recording the battle to " + recorder.Path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning("replay: the battle cannot be recorded: " + e.Message);
        }
    }

    /// <summary>Closes the battle's recording (the battle gave way, or the run ends) and trims the folder.</summary>
    public static void End_Recording()
    {
        if (s_Recording is not { } recorder) return;
        Keep_If_Record(recorder.Path);
        s_Recording = null;
        if (ReplaySession.Recorder == recorder) ReplaySession.Recorder = null;
        recorder.Dispose();
        Trim(Path.GetDirectoryName(recorder.Path)!);
    }

    /// <summary>
    /// What a recording keeps of the device id: a one-way tag, so a replay attached to a report does not carry the
    /// id itself. Playback runs with the tag as its device id, which the battle never reads.
    /// </summary>
    public static string Device_Tag(string deviceId)
    {
        Span<byte> hash = stackalloc byte[32];
        System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes("holdout-replay:" + deviceId), hash);
        return "tag-" + Convert.ToHexStringLower(hash[..8]);
    }

    static List<KeyValuePair<string, string>> Options(GameSettings settings)
    {
        var hub = Link_Script.i;
        string start = hub.Play_Mode switch
        {
            PLAY_MODE.BOSS => "boss",
            PLAY_MODE.SURVIVAL => "survival",
            _ => "stage:" + hub.Now_Play_Stage.ToString(CultureInfo.InvariantCulture),
        };
        return
        [
            new("scope", Battle_Scope),
            new("start", start),
            new("lang", settings.Language_Override >= 0 ? ALLDATA.Language_Kind[settings.Language_Override] : ""),
            new("editor", settings.Editor_Build ? "1" : "0"),
            new("window", Screen.width.ToString(CultureInfo.InvariantCulture) + "x" + Screen.height.ToString(CultureInfo.InvariantCulture)),
            .. Settings_Options(settings),
        ];
    }

    /// <summary>The start-up settings a run depends on (from its environment), as every recording's header keeps them.</summary>
    public static List<KeyValuePair<string, string>> Settings_Options(GameSettings settings) =>
    [
        new("device", Device_Tag(Application.deviceUniqueIdentifier)),
        new("offline", settings.Offline ? "1" : "0"),
        new("ad_seconds", settings.Ad_View_Seconds.ToString(CultureInfo.InvariantCulture)),
        new("drone", settings.Test_Drone ?? ""),
        new("player", settings.Player_Name),
        new("version_url", settings.VersionCheck_URL),
    ];

    /// <summary>The store's rows as they are now (the battle starts from them).</summary>
    public static List<KeyValuePair<string, StoredValue>> Profile(KeyValueStore store)
    {
        var rows = new List<KeyValuePair<string, StoredValue>>(store.Count);
        foreach (var key in store.Keys.Order(StringComparer.Ordinal).ToList())
        {
            if (!store.TryGetKind(key, out var kind)) continue;
            rows.Add(new(key, kind switch
            {
                StoredKind.Int => StoredValue.OfInt(store.GetInt(key)),
                StoredKind.Float => StoredValue.OfFloat(store.GetFloat(key)),
                // The user id is the device id's start: a recording keeps a tag of it instead.
                _ when key == User_ID_Key => StoredValue.OfString(UserIdentity.First_User_ID(Device_Tag(store.GetString(key)))),
                _ => StoredValue.OfString(store.GetString(key)),
            }));
        }
        return rows;
    }
}
