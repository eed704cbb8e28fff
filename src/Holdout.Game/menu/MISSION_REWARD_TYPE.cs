namespace Holdout.Game.Menu;

/// <summary>What a mission pays, each into its own profile counter.</summary>
public enum MISSION_REWARD_TYPE
{
    NONE = 0,
    COIN = 1,
    GOLD = 2,
    GRENADE = 3,
    BULLET_DOUBLE = 4,
    SHIELD = 5,
    EXP_UP = 6,
}
