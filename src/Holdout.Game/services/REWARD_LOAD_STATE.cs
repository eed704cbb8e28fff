namespace Holdout.Game.Services;

public enum REWARD_LOAD_STATE { EMPTY = 0, LOADING = 1, COMPLETE = 2 }
