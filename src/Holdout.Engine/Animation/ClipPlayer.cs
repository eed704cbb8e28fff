namespace Holdout.Engine.Animation;

/// <summary>
/// Plays one named clip at a time on a skeleton (a weapon's parts): a clip plays to its end and stops, holding
/// its last pose; a clip at speed 0 is paused but still playing.
/// </summary>
public sealed class ClipPlayer : Behaviour
{
    readonly Dictionary<string, ClipState> clips = new(StringComparer.Ordinal);
    Pose? pose;
    ClipState? playing;

    public Skeleton? skeleton { get; set; }

    public void AddClip(AnimationClip clip) => clips[clip.name] = new ClipState(clip);

    public ClipState? this[string clipName] => clips.GetValueOrDefault(clipName);

    public bool isPlaying => playing != null;

    public bool IsPlaying(string clipName) => playing != null && playing.name == clipName;

    /// <summary>Starts a clip from its beginning, stopping the one playing; false when there is no such clip.</summary>
    public bool Play(string clipName)
    {
        if (!clips.TryGetValue(clipName, out var clip))
        {
            Debug.LogWarning($"ClipPlayer on {name}: no clip \"{clipName}\".");
            return false;
        }
        playing = clip;
        clip.time = 0f;
        Sample(clip);
        return true;
    }

    public void Stop() => playing = null;

    protected internal override void Update()
    {
        var clip = playing;
        if (clip == null) return;
        clip.time += Time.deltaTime * clip.speed;
        bool ended = !clip.clip.loop && clip.time >= clip.length;
        if (ended) clip.time = clip.length;
        Sample(clip);
        if (ended) playing = null;
    }

    void Sample(ClipState clip)
    {
        if (skeleton == null) return;
        pose ??= new Pose(skeleton.bones.Length);
        clip.clip.Sample(skeleton, pose, clip.time);
        skeleton.Apply(pose);
    }
}
