namespace Holdout.Engine.Replay;

/// <summary>How fast a watched replay goes: the frames to step before the next drawing.</summary>
public interface IReplayPace
{
    /// <summary>Frames to play before the next drawing: 0 while paused, more when sped up or skipping.</summary>
    int Steps_This_Frame();
}
