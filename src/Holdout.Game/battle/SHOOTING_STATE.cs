namespace Holdout.Game.Battle;

public enum SHOOTING_STATE { IDLE = 0, SHOOTING = 1, SHOT_END = 2, RELOAD_INIT = 3, RELOADING = 4 }
