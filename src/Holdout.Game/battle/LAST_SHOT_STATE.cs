namespace Holdout.Game.Battle;

public enum LAST_SHOT_STATE { INIT = 0, MOVE = 1, HIT = 2 }
