namespace Holdout.Engine.Rendering;

/// <summary>What a camera clears before drawing: the sky, a colour, only depth (drawn over earlier cameras), or nothing.</summary>
public enum CameraClearFlags { Skybox, SolidColor, Depth, Nothing }
