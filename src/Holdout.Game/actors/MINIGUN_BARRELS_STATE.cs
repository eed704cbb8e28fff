namespace Holdout.Game.Actors;

public enum MINIGUN_BARRELS_STATE { IDLE = 0, ROTATE_START = 1, ROTATING = 2, ROTATE_END = 3 }
