namespace Holdout.Engine.Rendering;

public enum LightType { Directional, Point }
