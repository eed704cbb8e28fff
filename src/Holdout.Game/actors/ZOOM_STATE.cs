namespace Holdout.Game.Actors;

public enum ZOOM_STATE { NO_ZOOM = 0, ZOOM_IN = 1, ZOOM_OUT = 2 }
