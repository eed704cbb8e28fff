using Holdout.Engine;
using Holdout.Engine.Hosting;
using Holdout.Game.Battle;
using Holdout.Game.Content.Scenes;
using Holdout.Game.Core;

namespace Holdout.Game.Platform;

/// <summary>
/// The standard heavy battle for measuring: survival at a late wave with the field full (walkers, throwers
/// and droppers from that wave's pool), the autoplayer holding the piercing revolver's trigger every frame,
/// ragdolls falling, and the Scout drone (the one the shop sells) firing its bursts. The player is given a high level so that its health
/// outlasts the run.
/// </summary>
public sealed class Bench
{
    public const int Wave = 30;
    public const int Warm_Up_Frames = 2400;
    public const int Measured_Frames = 3600;
    public const int Revolver_Index = 11000;
    public const int Player_Level = 100000;
    /// <summary>The drone of the heavy battle.</summary>
    public const int Drone_Index = 1000;

    readonly AutoPlayer player = new() { Always_Fire = true };
    bool staged;

    /// <summary>Measured frames per second of wall time (in a window, capped by the frame-rate limit).</summary>
    public double Frames_Per_Second { get; private set; }
    long live_sum;

    /// <summary>Plays the warm-up and <paramref name="measured"/> frames on <paramref name="host"/>; returns the summary line.</summary>
    public string Run(GameHost host, int measured)
    {
        BattleStart.Route(PLAY_MODE.SURVIVAL, 0);
        SceneManager.sceneLoaded += Equip;
        host.BeforeFrame = Before_Frame;
        SceneManager.LoadScene(Content.GameContent.First_Scene);

        // Boot, the menu and the fade into the battle run unmeasured until the field is staged.
        for (int guard = 0; !staged && guard < 20000 && !Application.QuitRequested; guard++) host.RunFrame();
        if (!staged) throw new InvalidOperationException("the bench battle did not start");
        for (int i = 0; i < Warm_Up_Frames; i++) host.RunFrame();

        var meter = new FrameMeter(measured);
        GC.Collect();
        int gen0 = GC.CollectionCount(0), gen1 = GC.CollectionCount(1), gen2 = GC.CollectionCount(2);
        var wall = System.Diagnostics.Stopwatch.StartNew();
        for (int i = 0; i < measured && !Application.QuitRequested; i++)
        {
            meter.BeginFrame();
            host.RunFrame();
            meter.EndFrame();
            live_sum += GAMEPLAY_Script.Find()?.Zombie_Script.Count ?? 0;
        }
        Frames_Per_Second = meter.Frames / Math.Max(wall.Elapsed.TotalSeconds, 1e-9);
        var battle = GAMEPLAY_Script.Find();
        Debug.Log($"bench: {battle?.Zombie_ID_Count} zombies made in all, player health {battle?.Player_HP:0}, {player.Frames_Firing} frames firing");
        Debug.Log($"bench: collections while measured: gen0 {GC.CollectionCount(0) - gen0}, gen1 {GC.CollectionCount(1) - gen1}, gen2 {GC.CollectionCount(2) - gen2}");
        Log_Slow_Frames(meter);
        double live = meter.Frames == 0 ? 0 : (double)live_sum / meter.Frames;
        return meter.Summary(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"live_zombies_avg={live:0.0}"));
    }

    /// <summary>A frame slower than this is a visible hitch (two frames at 60 fps).</summary>
    public const double Slow_Frame_Ms = 33.0;

    /// <summary>Logs the measured frames over <see cref="Slow_Frame_Ms"/>, to find what a hitch was.</summary>
    static void Log_Slow_Frames(FrameMeter meter)
    {
        var slow = meter.FramesOver(Slow_Frame_Ms);
        var first = slow.Take(20).Select(f => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"#{f.Frame} {f.Ms:0.0} ms"));
        Debug.Log($"bench: {slow.Count} frames over {Slow_Frame_Ms:0} ms" + (slow.Count > 0 ? ": " + string.Join(", ", first) : ""));
    }

    /// <summary>Before the battle sets itself up: a high level (health) and the revolver in the first slot.</summary>
    void Equip(Scene scene)
    {
        if (scene.name != Content.Scenes.BattleScenes.Survival_Scene) return;
        SceneManager.sceneLoaded -= Equip;
        var hub = Link_Script.i;
        hub.User_Level = Player_Level;
        // The measured battle is the fight itself, not a first player's lesson.
        hub.Tutorial_Check_1 = true;
        // A late stage number lets one in five walkers enter from the sky, as in late stages.
        hub.Now_Play_Stage = Wave;
        if (!hub.Weapon_Class.TryGetValue(Revolver_Index, out var revolver))
            hub.Weapon_Class[Revolver_Index] = revolver = new WEAPON_CLASS { Index = Revolver_Index };
        revolver.Lock_State = (int)LOCK_STATE.UNLOCK;
        revolver.Totoal_Bullet = int.MaxValue / 4;
        hub.User_Weapon_Slot[0] = Revolver_Index;
        Equip_Drone(hub);
    }

    /// <summary>Owns and equips <see cref="Drone_Index"/> through its stored keys, as a purchase in the shop leaves them.</summary>
    static void Equip_Drone(Link_Script hub)
    {
        string key = Drone_Index.ToString(System.Globalization.CultureInfo.InvariantCulture);
        SAVE_Script.SaveData("Drone_Data_Check_" + key, true);
        SAVE_Script.SaveData("Drone_Unlock_State_" + key, Actors.DRONE_Script.Unlock_State_Owned);
        SAVE_Script.SaveData("Drone_Atk_Level_" + key, 1);
        SAVE_Script.SaveData("Drone_Critical_Level_" + key, 1);
        hub.Drone_Now_Index = Array.IndexOf(hub.Drone_List_Index, Drone_Index);
    }

    void Before_Frame(int frame)
    {
        var battle = GAMEPLAY_Script.Find();
        if (!staged && battle is { GamePlay_State: (int)GAMEPLAY_STATE.GAME_PLAY }) Stage(battle);
        player.Before_Frame(frame);
    }

    /// <summary>Jumps the battle to the late wave with an endless supply, and fills the field to the cap.</summary>
    void Stage(GAMEPLAY_Script battle)
    {
        staged = true;
        battle.Survival_Wave_Count = Wave;
        battle.Zombie_Max_Make = battle.Zombie_Remain_Kill = battle.Zombie_Remain_Make = 1_000_000;
        while (battle.Zombie_Script.Count < GAMEPLAY_Script.Live_Zombie_MAX)
        {
            battle.Zombie_Remain_Make--;
            battle.Make_Zombie();
        }
        var kinds = battle.Zombie_Script.Values.GroupBy(z => z.Zombie_Atk_Type).OrderBy(g => g.Key).Select(g => $"{g.Key}={g.Count()}");
        int dropping = battle.Zombie_Script.Values.Count(z => z.Zombie_Move_State == Actors.ZOMBIE_MOVE_STATE.DOWN_START);
        Debug.Log($"bench: wave {Wave}, {battle.Zombie_Script.Count} zombies ({string.Join(", ", kinds)}; {dropping} from the sky), weapon {battle.Player_Gun_Index}");
    }
}
