namespace Holdout.Game.Content.Models.Zombies;

/// <summary>What the clips of one model depend on: its size (hip moves are in metres) and whether its left arm holds a shield up.</summary>
internal readonly record struct ZombieClipStyle(float Scale, bool Guard, ZombieBody Body);
