namespace Holdout.Game.Content.Models.Zombies;

/// <summary>What a zombie wears on its head.</summary>
public enum ZombieHeadgear
{
    None,
    HardHat,
    RiotHelmet,
    ArmyHelmet,
    BikeHelmet,
    SwatHelmet,
}
