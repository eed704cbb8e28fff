namespace Holdout.Game.Actors;

/// <summary>The animations a zombie asks its animator for.</summary>
public enum ANI_INDEX
{
    IDLE = 0,
    MOVE = 1,
    ATK = 2,
    DAMAGE = 3,
    SET_BACK = 4,
    DIE = 5,
    HEAD_DIE = 6,
}
