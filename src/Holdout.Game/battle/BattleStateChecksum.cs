using Holdout.Engine;
using Holdout.Engine.Replay;
using Holdout.Game.Core;

namespace Holdout.Game.Battle;

/// <summary>
/// The battle's state in one number for replays: the player's health, score and kills, every zombie (position
/// rounded to centimetres, health), the aim and the random generator's place; outside a battle only the
/// generator counts. It also reports each battle's end to the replay session, once.
/// </summary>
public sealed class BattleStateChecksum : IReplayState
{
    GAMEPLAY_Script? battle;
    int lastState = -1;

    public ulong Checksum()
    {
        ulong h = ReplayChecks.Start;
        h = ReplayChecks.Mix(h, unchecked((ulong)Rand.Draws));
        if (!EngineObject.IsAlive(battle)) battle = GAMEPLAY_Script.Find();
        if (battle == null)
        {
            lastState = -1;
            return h;
        }
        var b = battle;
        h = ReplayChecks.Mix(h, b.GamePlay_State);
        h = ReplayChecks.Mix(h, b.Player_HP, 100f);
        h = ReplayChecks.Mix(h, b.Game_Score, 1f);
        h = ReplayChecks.Mix(h, b.Result_Kill_Count);
        h = ReplayChecks.Mix(h, b.Result_Head_Shot_Count);
        h = ReplayChecks.Mix(h, b.Zombie_Remain_Kill);
        h = ReplayChecks.Mix(h, b.Zombie_ID_Count);
        h = ReplayChecks.Mix(h, b.Survival_Wave_Count);
        h = ReplayChecks.Mix(h, b.Player_Gun_Index);
        h = ReplayChecks.Mix(h, b.Item_Grenade_Count);
        if (b.GameCamera_Script?.Play_Camera_Rotation_OJ is { } aim)
        {
            var q = aim.localRotation;
            h = ReplayChecks.Mix(h, q.X, 10000f);
            h = ReplayChecks.Mix(h, q.Y, 10000f);
            h = ReplayChecks.Mix(h, q.Z, 10000f);
            h = ReplayChecks.Mix(h, q.W, 10000f);
        }
        h = ReplayChecks.Mix(h, b.Zombie_Script.Count);
        // Zombies are summed, not chained: the same field in another iteration order is the same state.
        ulong zombies = 0;
        foreach (var (id, zombie) in b.Zombie_Script)
        {
            if (!EngineObject.IsAlive(zombie)) continue;
            var p = zombie.transform.position;
            ulong z = ReplayChecks.Mix(ReplayChecks.Start, id);
            z = ReplayChecks.Mix(z, p.X, 100f);
            z = ReplayChecks.Mix(z, p.Y, 100f);
            z = ReplayChecks.Mix(z, p.Z, 100f);
            z = ReplayChecks.Mix(z, zombie.Zombie_NOW_HP, 10f);
            zombies += z;
        }
        h = ReplayChecks.Mix(h, zombies);
        Report_End(b);
        return h;
    }

    /// <summary>A battle that has just been won or lost tells the replay session its outcome.</summary>
    void Report_End(GAMEPLAY_Script b)
    {
        int state = b.GamePlay_State;
        if (state == lastState) return;
        lastState = state;
        bool won = state == (int)GAMEPLAY_STATE.GAME_RESULT;
        if (!won && state != (int)GAMEPLAY_STATE.GAME_OVER) return;
        if (ReplaySession.Recorder == null && ReplaySession.Player == null) return;
        ReplaySession.Report(Outcome(b, won));
    }

    /// <summary>What a battle's end is: mode, stage, won or lost, score, kills and head shots.</summary>
    public static KeyValuePair<string, string>[] Outcome(GAMEPLAY_Script b, bool won)
    {
        var hub = Link_Script.i;
        string Text(int v) => v.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return
        [
            new("mode", hub.Play_Mode.ToString().ToLowerInvariant()),
            new("stage", Text(hub.Play_Mode == PLAY_MODE.STAGE ? hub.Now_Play_Stage : hub.Play_Mode == PLAY_MODE.BOSS ? hub.Boss_Now_Level : 0)),
            new("result", won ? "clear" : "over"),
            new("score", Text((int)MathF.Floor(b.Game_Score))),
            new("kills", Text(b.Result_Kill_Count)),
            new("head_shots", Text(b.Result_Head_Shot_Count)),
        ];
    }
}
