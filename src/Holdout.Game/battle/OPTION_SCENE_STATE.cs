namespace Holdout.Game.Battle;

public enum OPTION_SCENE_STATE { MAIN_MENU = 0, IN_GAME = 1 }
