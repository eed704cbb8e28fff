namespace Holdout.Game.Content.Models.Zombies;

/// <summary>The build of a zombie model; the first three follow the table's <c>Sex</c> (0, 1, 2), the bosses use 4.</summary>
public enum ZombieBody
{
    Male = 0,
    Female = 1,
    Brute = 2,
    StageBoss = 3,
    RaidBoss = 4,
}
