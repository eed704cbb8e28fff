namespace Holdout.Engine.Replay;

/// <summary>
/// Watching a replay in the window: Space pauses and resumes, S plays at half speed, 1, 2 and 4 at that
/// speed, the right arrow skips ten seconds ahead (played, not drawn), Escape ends the watching. The keys are the window's own, read apart
/// from the game's input, so they never reach the recorded run.
/// </summary>
public sealed class ReplayWatch(Hosting.GameHost host) : IReplayPace
{
    /// <summary>Frames a skip plays without drawing: ten seconds at 60 frames a second.</summary>
    public const int Skip_Frames = 600;

    float owed;

    public bool Paused { get; private set; }

    /// <summary>Recorded frames per drawn frame: 0.5, 1, 2 or 4.</summary>
    public float Speed { get; private set; } = 1f;

    /// <summary>Raised when the pace changes (between frames, also while paused: the overlay shows it at once).</summary>
    public event Action? Changed;

    public int Steps_This_Frame()
    {
        float speed = Speed;
        bool paused = Paused;
        int steps = Next_Steps();
        if (speed != Speed || paused != Paused) Changed?.Invoke();
        return steps;
    }

    int Next_Steps()
    {
        if (host.DeviceKeyPressed(KeyCode.Escape))
        {
            Application.Quit();
            return 0;
        }
        if (host.DeviceKeyPressed(KeyCode.Space)) Paused = !Paused;
        if (host.DeviceKeyPressed(KeyCode.S)) Set(0.5f);
        if (host.DeviceKeyPressed(KeyCode.Alpha1)) Set(1f);
        if (host.DeviceKeyPressed(KeyCode.Alpha2)) Set(2f);
        if (host.DeviceKeyPressed(KeyCode.Alpha4)) Set(4f);
        if (host.DeviceKeyPressed(KeyCode.RightArrow)) return Skip_Frames;
        if (Paused) return 0;
        owed += Speed;
        int steps = (int)owed;
        owed -= steps;
        return steps;
    }

    void Set(float speed)
    {
        Speed = speed;
        owed = 0f;
        Paused = false;
    }
}
