namespace Holdout.Game.Actors;

/// <summary>Walking pace of a zombie's navigation agent.</summary>
public enum ZOMBIE_MOVE_SPEED_STATE
{
    SLOW = 0,
    NORMAL = 1,
    FAST = 2,
}
