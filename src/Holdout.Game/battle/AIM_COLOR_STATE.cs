namespace Holdout.Game.Battle;

public enum AIM_COLOR_STATE { RED = 0, WHITE = 1 }
