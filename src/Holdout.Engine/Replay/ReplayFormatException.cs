namespace Holdout.Engine.Replay;

/// <summary>A replay file that cannot be played: damaged, cut short, foreign or too big. The message is one line.</summary>
public sealed class ReplayFormatException(string message) : Exception(message);
