namespace Holdout.Game.Core;

/// <summary>The battle's actions a player can give a key of their choice.</summary>
public enum BattleAction
{
    Fire,
    Zoom,
    Reload,
    Grenade,
    Weapon_Change,
    Auto_Fire,
}
