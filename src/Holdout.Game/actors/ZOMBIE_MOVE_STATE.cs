namespace Holdout.Game.Actors;

/// <summary>The life of an enemy, from its entrance to its removal; the boss states belong to the raid boss.</summary>
public enum ZOMBIE_MOVE_STATE
{
    IDLE = 0,
    DOWN_START = 1,
    DOWN_DROP = 2,
    NORMAL_START = 3,
    MOVE_INIT = 4,
    MOVE = 5,
    STOP = 6,
    WAIT_INIT = 7,
    WAIT = 8,
    DIE = 9,
    RAID_BOSS_DISAPPEAR_INIT = 10,
    RAID_BOSS_DISAPPEAR = 11,
    RAID_BOSS_SHOW_INIT = 12,
    RAID_BOSS_SHOW = 13,
}
