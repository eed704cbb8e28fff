namespace Holdout.Game.Actors;

/// <summary>What an animator state hook does for the state it sits on.</summary>
public enum STATE_MACHINE
{
    IDLE_ANI_SET = 0,
    MOVE_ANI_SET = 1,
    ATTACK_ANI_SET = 2,
    DAMAGE_ANI_SET = 3,
    SET_BACK = 4,
}
