using Holdout.Engine.Audio;
using Raylib_cs;

namespace Holdout.Engine.Hosting.Raylib;

/// <summary>Feeds the software mixer's output to the sound device through one mono float stream.</summary>
internal sealed unsafe class RaylibAudioOutput : IDisposable
{
    const int BufferFrames = 2048;

    readonly AudioStream stream;
    readonly float[] buffer = new float[BufferFrames];
    readonly bool ready;

    public RaylibAudioOutput()
    {
        // Probing for a device on a machine with none makes the sound library print pages of errors.
        ready = HasAnyAudioDevice();
        if (ready)
        {
            Raylib_cs.Raylib.InitAudioDevice();
            ready = Raylib_cs.Raylib.IsAudioDeviceReady();
        }
        if (!ready)
        {
            Debug.LogWarning("No sound device: the game runs silent.");
            return;
        }
        Raylib_cs.Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        stream = Raylib_cs.Raylib.LoadAudioStream(AudioMixer.OutputRate, 32, 1);
        Raylib_cs.Raylib.PlayAudioStream(stream);
    }

    public void Pump(float frameSeconds)
    {
        if (!ready)
        {
            AudioMixer.Shared.Advance(frameSeconds);
            return;
        }
        while (Raylib_cs.Raylib.IsAudioStreamProcessed(stream))
        {
            AudioMixer.Shared.Mix(buffer);
            fixed (float* p = buffer) Raylib_cs.Raylib.UpdateAudioStream(stream, p, BufferFrames);
        }
    }

    public void Dispose()
    {
        if (!ready) return;
        Raylib_cs.Raylib.UnloadAudioStream(stream);
        Raylib_cs.Raylib.CloseAudioDevice();
    }

    /// <summary>False only where no sound card and no sound server can exist (a bare Linux server, a container).</summary>
    static bool HasAnyAudioDevice()
    {
        if (!OperatingSystem.IsLinux()) return true;
        if (Directory.Exists("/dev/snd") && Directory.EnumerateFileSystemEntries("/dev/snd").Any()) return true;
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        if (!string.IsNullOrEmpty(runtime) &&
            (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0"))))
            return true;
        return !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER"));
    }
}
