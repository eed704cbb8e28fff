namespace Holdout.Engine.Replay;

/// <summary>The game's state in one number, compared frame by frame to find where a replay drifts.</summary>
public interface IReplayState
{
    /// <summary>A hash of what the game's outcome depends on; cheap and allocation-free, called every frame.</summary>
    ulong Checksum();
}
