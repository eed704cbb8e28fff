namespace Holdout.Engine.Animation;

/// <summary>How a transition tests a parameter: a bool is set or not, a number compared with the threshold.</summary>
public enum AnimatorConditionMode { If, IfNot, Greater, Less, Equals, NotEqual }
