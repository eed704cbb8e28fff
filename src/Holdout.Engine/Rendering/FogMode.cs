namespace Holdout.Engine.Rendering;

public enum FogMode { Linear, Exponential, ExponentialSquared }
