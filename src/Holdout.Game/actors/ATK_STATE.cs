namespace Holdout.Game.Actors;

/// <summary>The attack handshake between a zombie and its attack animation's hook.</summary>
public enum ATK_STATE
{
    IDLE = 0,
    ATK_START = 1,
    ATK_TRIGGER = 2,
}
