namespace Holdout.Game.Services;

/// <summary>How a shown advertisement ended: the reward was earned, it closed (or failed to open), or there was no network.</summary>
public enum AD_RECEIVE_RESULT { REWORD = 0, END = 1, ERROR = 2 }
