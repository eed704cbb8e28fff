namespace Holdout.Game.Battle;

/// <summary>Whether a shot stops at the first collider on its ray or hits every one, nearest first.</summary>
public enum THROUGH_SHOT_STATE { NORMAL = 0, THROUGH = 1 }
