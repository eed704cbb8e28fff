namespace Holdout.Engine.Physics;

/// <summary>Whether ray casts and overlap queries report trigger colliders.</summary>
public enum QueryTriggerInteraction { UseGlobal, Ignore, Collide }
