namespace Holdout.Game.Content.Models.Zombies;

/// <summary>
/// What an animator state is for, numbered like the battle's state-hook kinds (idle 0, move 1, attack 2,
/// damage 3, set-back 4); states with no hook work of their own are <see cref="Other"/>.
/// </summary>
public enum ZombieStateGroup
{
    Other = -1,
    Idle = 0,
    Move = 1,
    Attack = 2,
    Damage = 3,
    SetBack = 4,
}
