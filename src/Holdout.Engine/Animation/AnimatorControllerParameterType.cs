namespace Holdout.Engine.Animation;

public enum AnimatorControllerParameterType { Float, Int, Bool }
