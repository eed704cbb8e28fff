using Holdout.Engine;
using Holdout.Engine.Hosting;
using Holdout.Engine.Hosting.Raylib;

namespace Holdout;

/// <summary>
/// Plays an input script into the running game from the host's BeforeFrame, one step after another, through the
/// same pointer, keys and window focus a player uses. Every step takes at least one frame; a tap or key is down
/// in one frame and up in the next. A step that cannot be done ends the run with <see cref="Failed_Exit_Code"/>.
/// </summary>
public sealed partial class ScriptRunner
{
    public const int Failed_Exit_Code = 3;

    /// <summary>Game time (unscaled, so a paused battle still counts) a tap waits for its button.</summary>
    public const float Tap_Wait_Seconds = 10f;

    readonly InputScript script;
    readonly GameHost host;
    readonly ScriptedInput input = new();
    int index;
    int framesInStep;
    float stepStarted;
    bool pointerDown;

    public ScriptRunner(InputScript script, GameHost host)
    {
        this.script = script;
        this.host = host;
    }

    public bool Running => !Failed && index < script.Steps.Count;
    public bool Failed { get; private set; }

    /// <summary>
    /// Runs the script first; after its last step <paramref name="next"/> (the autoplayer) feeds the input, or,
    /// with none, the window's own mouse and keys do again.
    /// </summary>
    public static void Attach(GameHost host, InputScript script, Action<int>? next)
    {
        var runner = new ScriptRunner(script, host);
        var window = host as RaylibHost;
        // The real mouse and keys would fight the script's; a built-in player coming next keeps them off.
        void Hand_Over()
        {
            if (window != null && next == null) window.ReadDevices = true;
        }
        if (window != null) window.ReadDevices = false;
        if (!runner.Running) Hand_Over();
        host.BeforeFrame = frame =>
        {
            if (runner.Running)
            {
                runner.Step_Frame();
                if (!runner.Running && !runner.Failed) Hand_Over();
            }
            else if (!runner.Failed)
            {
                next?.Invoke(frame);
            }
        };
        var after = host.AfterFrame;
        host.AfterFrame = frame =>
        {
            after?.Invoke(frame);
            // A run cut short by --frames ends normally; the log says where the script stood.
            if (runner.Running && frame == host.MaxFrames)
                Debug.LogWarning($"script: the run ended at line {script.Steps[runner.index].Line}, before the script did");
        };
    }

    /// <summary>Does this frame's part of the current step and feeds the input.</summary>
    public void Step_Frame()
    {
        if (!Running) return;
        var step = script.Steps[index];
        if (framesInStep == 0) stepStarted = Time.unscaledTime;
        bool finished = step.Verb switch
        {
            ScriptVerb.Tap => Tap(step),
            ScriptVerb.Key => Hold(step, 1),
            ScriptVerb.Hold => Hold(step, step.Frames),
            ScriptVerb.Wait => framesInStep == step.Frames - 1,
            ScriptVerb.FocusLost => Focus(false),
            ScriptVerb.FocusBack => Focus(true),
            ScriptVerb.Pad => Pad_Tap(step),
            ScriptVerb.PadHold => Pad_Hold(step),
            ScriptVerb.Stick => Stick(step),
            _ => throw new InvalidOperationException("unknown step " + step.Verb),
        };
        if (Failed) return;
        input.Feed();
        framesInStep++;
        if (!finished) return;
        Debug.Log($"script: line {step.Line}: {step.Text}");
        index++;
        framesInStep = 0;
        if (index == script.Steps.Count) Debug.Log("script: done");
    }

    bool Tap(ScriptStep step)
    {
        if (pointerDown)
        {
            input.ReleasePointer();
            pointerDown = false;
            return true;
        }
        if (Reachable_Button(step.Name) is { } centre)
        {
            input.PressPointer(centre);
            pointerDown = true;
            Debug.Log($"script: line {step.Line}: tap {step.Name} at ({centre.X:0}, {centre.Y:0}) in {SceneManager.activeScene?.name}");
        }
        else if (Time.unscaledTime - stepStarted > Tap_Wait_Seconds)
        {
            Fail(step, $"no active button of that name could be reached within {Tap_Wait_Seconds:0} s");
        }
        return false;
    }

    /// <summary>The key goes down in the step's first frame and up after it was held for that many frames.</summary>
    bool Hold(ScriptStep step, int frames)
    {
        if (Key_Named(step.Name) is not { } key)
        {
            Fail(step, "no such key (" + Key_Names + ")");
            return false;
        }
        if (framesInStep == 0) input.PressKey(key);
        if (framesInStep < frames) return false;
        input.ReleaseKey(key);
        return true;
    }

    /// <summary>The pad button goes down in the step's first frame and up in the next.</summary>
    bool Pad_Tap(ScriptStep step)
    {
        var button = Game.Platform.PadButtonLabel.Parse(step.Name)!.Value;
        if (framesInStep == 0)
        {
            Press_Pad(button, true);
            return false;
        }
        Press_Pad(button, false);
        return true;
    }

    /// <summary>The pad button is held from the step's first frame until that much game time has passed.</summary>
    bool Pad_Hold(ScriptStep step)
    {
        var button = Game.Platform.PadButtonLabel.Parse(step.Name)!.Value;
        if (framesInStep == 0) Press_Pad(button, true);
        if (Time.unscaledTime - stepStarted < step.Seconds - Half_Frame) return false;
        Press_Pad(button, false);
        return true;
    }

    /// <summary>The stick is held there from the step's first frame until that much game time has passed, then centred.</summary>
    bool Stick(ScriptStep step)
    {
        bool left = step.Name == "left";
        var (x, y) = left ? (PadAxis.LeftX, PadAxis.LeftY) : (PadAxis.RightX, PadAxis.RightY);
        if (framesInStep == 0)
        {
            input.SetPadAxis(x, step.X);
            input.SetPadAxis(y, step.Y);
        }
        if (Time.unscaledTime - stepStarted < step.Seconds - Half_Frame) return false;
        input.SetPadAxis(x, 0f);
        input.SetPadAxis(y, 0f);
        return true;
    }

    // Frame times do not add up to a decimal exactly; half a frame early is on time.
    const float Half_Frame = 1f / 120f;

    /// <summary>A trigger is pulled all the way as well as pressed, as a real one would read.</summary>
    void Press_Pad(PadButton button, bool down)
    {
        if (down) input.PressPad(button);
        else input.ReleasePad(button);
        if (button == PadButton.LeftTrigger) input.SetPadAxis(PadAxis.LeftTrigger, down ? 1f : 0f);
        if (button == PadButton.RightTrigger) input.SetPadAxis(PadAxis.RightTrigger, down ? 1f : 0f);
    }

    bool Focus(bool focused)
    {
        host.ChangeFocus(focused);
        return true;
    }

    void Fail(ScriptStep step, string reason)
    {
        Failed = true;
        input.ReleaseAll();
        input.Feed();
        string message = $"script {script.File}:{step.Line}: {step.Text}: {reason}";
        Debug.LogError(message);
        Console.Error.WriteLine("holdout: " + message);
        Application.Quit(Failed_Exit_Code);
    }
}
