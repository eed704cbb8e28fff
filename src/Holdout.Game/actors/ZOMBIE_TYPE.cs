namespace Holdout.Game.Actors;

/// <summary>The kind of an enemy; the zombie table's <c>OJ_Type</c>.</summary>
public enum ZOMBIE_TYPE
{
    NORMAL = 0,
    RAID_BOSS = 1,
    STAGE_BOSS = 2,
}
