namespace Holdout.Game.Battle;

public enum LAST_SHOT_RENDER_STATE { RENDER_1 = 0, RENDER_2 = 1, RENDER_3 = 2, RENDER_4 = 3, RENDER_5 = 4, RENDER_6 = 5 }
