namespace Holdout.Engine.Animation;

/// <summary>
/// A movement made in code: at a time in seconds it writes bone rotations and positions into a pose that
/// starts as the rest pose. Looping clips wrap their time; others hold their last frame.
/// </summary>
public sealed class AnimationClip
{
    readonly Action<Skeleton, Pose, float> sample;

    public AnimationClip(string name, float length, bool loop, Action<Skeleton, Pose, float> sample)
    {
        if (!(length > 0f)) throw new ArgumentOutOfRangeException(nameof(length), "a clip lasts some time");
        this.name = name;
        this.length = length;
        this.loop = loop;
        this.sample = sample;
    }

    public string name { get; }
    public float length { get; }
    public bool loop { get; }

    /// <summary>Writes the clip at <paramref name="time"/> into <paramref name="pose"/> (reset to rest first).</summary>
    public void Sample(Skeleton skeleton, Pose pose, float time)
    {
        pose.CopyFrom(skeleton.rest);
        float t = loop ? time % length : MathF.Min(time, length);
        if (t < 0f) t += length;
        sample(skeleton, pose, t);
    }
}
