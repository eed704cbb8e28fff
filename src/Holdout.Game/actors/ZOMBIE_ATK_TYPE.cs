namespace Holdout.Game.Actors;

/// <summary>
/// How an enemy attacks; the zombie table's <c>Atk_Type</c>. Rules test the melee group (1, 4, 5) or the
/// thrower group (3, 6, 7); <c>IDLE</c> and <c>THROW_NO_DESTROY</c> belong to neither.
/// </summary>
public enum ZOMBIE_ATK_TYPE
{
    IDLE = 0,
    APPROACH = 1,
    THROW_NO_DESTROY = 2,
    THROW_YES_DESTROY = 3,
    APPROACH_HELMET_ITEM = 4,
    APPROACH_HELMET_SHIELD_ITEM = 5,
    THROW_HELMET_ITEM = 6,
    THROW_HELMET_SHIELD_ITEM = 7,
}
