namespace Holdout.Game.Battle;

public enum TUTORIAL_KIND { MAIN_MENU = 0, STAGE_SELECT = 1, WEAPON_SHOP = 2, GEAR_SHOP = 3, GAME_PLAY = 4 }
