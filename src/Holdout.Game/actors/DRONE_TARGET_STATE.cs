namespace Holdout.Game.Actors;

/// <summary>The drone's choice of a zombie and the turning of its gun head.</summary>
public enum DRONE_TARGET_STATE
{
    IDLE = 0,
    SEARCH = 1,
    HEAD_MOVE = 2,
}
