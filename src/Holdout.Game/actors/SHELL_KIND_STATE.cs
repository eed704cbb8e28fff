namespace Holdout.Game.Actors;

public enum SHELL_KIND_STATE { LAUNCHER = 0, ROCKET = 1 }
