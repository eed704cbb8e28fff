namespace Holdout.Game.Data;

public static partial class TEXT_KEY
{
    // Replays
    /// <summary>REPLAY</summary>
    public const int Replay_Label = 1460;
    /// <summary>Paused</summary>
    public const int Replay_Paused = 1461;
    /// <summary>Space pause · S slow · 1 2 4 speed · → skip 10 s</summary>
    public const int Replay_Keys = 1462;
    /// <summary>Watch Replay</summary>
    public const int Watch_Replay = 1463;
    /// <summary>Survival record replay</summary>
    public const int Survival_Record_Replay = 1464;
}
