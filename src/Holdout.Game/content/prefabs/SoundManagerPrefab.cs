using Holdout.Engine;
using Holdout.Engine.Audio;
using Holdout.Game.Core;

namespace Holdout.Game.Content.Prefabs;

/// <summary>"100_Common_Prefab/SoundManager": the sound manager with its two sources and the synthesised clip list.</summary>
public static class SoundManagerPrefab
{
    public const string Path = SoundManager.Prefab_Path;

    static readonly object Gate = new();
    static AudioClip[]? s_Clips;
    static Task<AudioClip[]>? s_Building;
    static Func<AudioClip[]> s_Source = () => Array.Empty<AudioClip>();

    /// <summary>The clip list is synthesised once per run and shared by every sound manager built.</summary>
    public static Func<AudioClip[]> Clip_Source
    {
        get => s_Source;
        set
        {
            lock (Gate)
            {
                if (value == s_Source) return;
                s_Source = value;
                s_Clips = null;
                s_Building = null;
            }
        }
    }

    /// <summary>
    /// Starts synthesising the clip list on the thread pool, so it is ready (or nearly) when the first sound
    /// manager is built instead of holding up the first frame.
    /// </summary>
    public static void Build_Clips_Early()
    {
        lock (Gate)
        {
            if (s_Clips != null || s_Building != null) return;
            var source = s_Source;
            s_Building = Task.Run(source);
        }
    }

    static AudioClip[] Clips()
    {
        Task<AudioClip[]>? building;
        lock (Gate)
        {
            if (s_Clips != null) return s_Clips;
            building = s_Building;
        }
        var clips = building != null ? building.GetAwaiter().GetResult() : s_Source();
        lock (Gate)
        {
            // A source changed meanwhile makes this list stale: the next build synthesises the new one.
            if (building == s_Building) s_Clips ??= clips;
            return clips;
        }
    }

    public static GameObject Build()
    {
        var go = new GameObject("SoundManager");
        var effect = new GameObject("Audio_Source_Effect");
        effect.transform.SetParent(go.transform, false);
        var loop = new GameObject("Audio_Source_Loop");
        loop.transform.SetParent(go.transform, false);
        var manager = go.AddComponent<SoundManager>();
        manager.Audio_Source_Effect = effect.AddComponent<AudioSource>();
        manager.Audio_Source_Loop = loop.AddComponent<AudioSource>();
        manager.Audio_Clip = Clips();
        return go;
    }
}
