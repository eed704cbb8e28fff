namespace Holdout.Game.Battle;

/// <summary>How a tutorial page is left: by the next button once its wait is over, or by itself when the wait ends.</summary>
public enum TUTORIAL_NEXT_TYPE { BUTTON = 0, AUTO = 1 }
