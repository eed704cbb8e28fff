namespace Holdout.Engine.Animation;

/// <summary>One named clip of a <see cref="ClipPlayer"/>: its speed and how far it has played.</summary>
public sealed class ClipState
{
    internal ClipState(AnimationClip clip) => this.clip = clip;

    public AnimationClip clip { get; }
    public string name => clip.name;
    public float length => clip.length;
    public float speed { get; set; } = 1f;
    public float time { get; set; }
    public float normalizedTime => time / clip.length;
}
