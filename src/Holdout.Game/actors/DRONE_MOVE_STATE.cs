namespace Holdout.Game.Actors;

/// <summary>The drone's hopping between hover points.</summary>
public enum DRONE_MOVE_STATE
{
    IDLE = 0,
    WAIT = 1,
    MOVE = 2,
}
