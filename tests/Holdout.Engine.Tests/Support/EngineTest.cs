using Holdout.Engine.Audio;
using Holdout.Engine.Storage;

namespace Holdout.Engine.Tests.Support;

/// <summary>Starts every test from an empty world: no objects, scenes, prefabs, stored values, input or voices.</summary>
public abstract class EngineTest : IDisposable
{
    protected const float Frame = 1f / 60f;

    protected EngineTest() => ResetAll();

    public virtual void Dispose() => ResetAll();

    static void ResetAll()
    {
        World.Reset();
        SceneManager.ClearRegistry();
        Prefabs.ClearRegistry();
        Holdout.Engine.UI.SpriteLibrary.Clear();
        PlayerPrefs.Use(KeyValueStore.CreateInMemory());
        Input.Reset();
        Input.BeginFrame();
        Input.EndFeed();
        AudioMixer.Shared.Clear();
        AudioMixer.Shared.MasterVolume = 1f;
        Screen.SetSize(1280, 720);
        Rand.Seed(1);
    }

    /// <summary>Runs whole frames of the world with the headless step.</summary>
    protected static void Step(int frames = 1, float seconds = Frame)
    {
        for (int i = 0; i < frames; i++) World.Step(seconds);
    }
}
