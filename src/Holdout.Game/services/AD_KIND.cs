namespace Holdout.Game.Services;

public enum AD_KIND { INTERSTITIAL = 0, REWARD = 1 }
