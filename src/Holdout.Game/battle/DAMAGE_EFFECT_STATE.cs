namespace Holdout.Game.Battle;

/// <summary>How a blow reached the player: a melee hit or a thrown object.</summary>
public enum DAMAGE_EFFECT_STATE { APPROACH = 0, THROW = 1 }
