namespace Holdout.Game.Actors;

/// <summary>The drone's bursts: a pause, then firing at the target.</summary>
public enum DRONE_ATK_STATE
{
    IDLE = 0,
    WAIT = 1,
    SHOT = 2,
}
