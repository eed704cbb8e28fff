namespace Holdout.Game.Actors;

public enum RELOAD_STATE { IDLE = 0, RELOAD_START = 1, RELOADING = 2, RELOAD_END = 3 }
