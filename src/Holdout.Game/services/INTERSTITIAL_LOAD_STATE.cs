namespace Holdout.Game.Services;

public enum INTERSTITIAL_LOAD_STATE { EMPTY = 0, LOADING = 1, COMPLETE = 2 }
