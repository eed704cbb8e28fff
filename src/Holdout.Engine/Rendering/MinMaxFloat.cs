namespace Holdout.Engine.Rendering;

/// <summary>A float drawn between two ends (both included) for each particle; equal ends give a constant.</summary>
public readonly record struct MinMaxFloat(float min, float max)
{
    public MinMaxFloat(float constant) : this(constant, constant) { }

    public float Lerp(float t) => min + (max - min) * t;

    public static implicit operator MinMaxFloat(float constant) => new(constant);
}
