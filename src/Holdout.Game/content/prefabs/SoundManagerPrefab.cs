using Holdout.Engine;
using Holdout.Engine.Audio;
using Holdout.Game.Core;

namespace Holdout.Game.Content.Prefabs;

/// <summary>"100_Common_Prefab/SoundManager": the sound manager with its two sources and the synthesised clip list.</summary>
public static class SoundManagerPrefab
{
    public const string Path = SoundManager.Prefab_Path;

    static AudioClip[]? s_Clips;

    /// <summary>The clip list is synthesised once per run and shared by every sound manager built.</summary>
    public static Func<AudioClip[]> Clip_Source { get; set; } = () => Array.Empty<AudioClip>();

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
        manager.Audio_Clip = s_Clips ??= Clip_Source();
        return go;
    }
}
