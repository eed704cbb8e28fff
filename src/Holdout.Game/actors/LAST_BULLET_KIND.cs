namespace Holdout.Game.Actors;

public enum LAST_BULLET_KIND { NORMAL = 0, SHOTGUN = 1, SHOTGUN_CLONE = 2 }
