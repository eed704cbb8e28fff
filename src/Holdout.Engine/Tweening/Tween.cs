using System.Numerics;

namespace Holdout.Engine.Tweening;

/// <summary>
/// One running tween, returned by <see cref="Tweener"/>. A handle stays valid after the tween ends
/// (it then reads as not playing); handles are never reused for another tween.
/// </summary>
public sealed class Tween
{
    enum State { Running, Completed, Cancelled, Stopped }

    const float EndSlack = 1e-5f;

    readonly Transform? _transform;
    readonly Action<float>? _setter;
    readonly Vector3 _to;
    Vector3 _from;
    Action? _onComplete;
    State _state = State.Running;
    bool _started;
    float _delayLeft;
    float _elapsed;
    int _cycle;
    int _cyclesLeft = 1;

    internal Tween(TweenChannel channel, Transform? transform, Vector3 from, Vector3 to, float seconds,
        Ease ease, LoopType loop, float delay, Action<float>? setter)
    {
        Channel = channel;
        _transform = transform;
        Owner = transform?.gameObject;
        _from = from;
        _to = to;
        Duration = float.IsFinite(seconds) && seconds > 0f ? seconds : 0f;
        Delay = float.IsFinite(delay) && delay > 0f ? delay : 0f;
        _delayLeft = Delay;
        Ease = ease;
        LoopType = loop;
        if (loop != LoopType.None) _cyclesLeft = -1;
        _setter = setter;
        StartFrame = Time.frameCount;
    }

    /// <summary>The frame the tween was made in; the engine's frame step first moves it on the frame after.</summary>
    internal int StartFrame { get; }

    public TweenChannel Channel { get; }
    public Ease Ease { get; }
    public LoopType LoopType { get; }

    /// <summary>Seconds of one cycle; 0 sets the end value at once.</summary>
    public float Duration { get; }

    /// <summary>Seconds waited before the first cycle; the start value is read when the wait ends.</summary>
    public float Delay { get; }

    /// <summary>The transform moved, scaled or rotated; null for value tweens.</summary>
    public Transform? Target => _transform;

    /// <summary>The object whose tweens <see cref="Tweener.Cancel(GameObject)"/> ends; the tween stops silently once it is destroyed.</summary>
    public GameObject? Owner { get; private set; }

    /// <summary>
    /// True by default: the tween advances by unscaled time, so UI effects keep moving while a battle is
    /// paused or slowed. False follows the global time scale.
    /// </summary>
    public bool UsesUnscaledTime { get; private set; } = true;

    /// <summary>True while waiting on its delay or running; false once completed, cancelled or its owner was destroyed.</summary>
    public bool IsPlaying => _state == State.Running;

    /// <summary>True once the tween reached its end by itself (not when cancelled or stopped).</summary>
    public bool IsCompleted => _state == State.Completed;

    /// <summary>Chooses unscaled (true) or scaled (false) time.</summary>
    public Tween SetUnscaledTime(bool unscaled)
    {
        UsesUnscaledTime = unscaled;
        return this;
    }

    /// <summary>
    /// Limits a repeating tween to <paramref name="cycles"/> cycles (a ping-pong counts each direction as one);
    /// a negative count repeats for ever, which is the default for repeating kinds. Counted from the current cycle;
    /// ignored for <see cref="LoopType.None"/>.
    /// </summary>
    public Tween SetLoops(int cycles)
    {
        if (LoopType != LoopType.None && _state == State.Running)
            _cyclesLeft = cycles < 0 ? -1 : Math.Max(1, cycles);
        return this;
    }

    /// <summary>Ties a value tween to an object: cancelled with its tweens and stopped when it is destroyed.</summary>
    public Tween SetOwner(GameObject? owner)
    {
        if (_transform == null) Owner = owner;
        return this;
    }

    /// <summary>
    /// Runs <paramref name="callback"/> once when the tween completes (never on cancel or stop). A tween that has
    /// already completed, such as one of zero duration, runs it at once.
    /// </summary>
    public Tween OnComplete(Action callback)
    {
        if (_state == State.Completed) Invoke(callback);
        else if (_state == State.Running) _onComplete += callback;
        return this;
    }

    /// <summary>Stops the tween where it is; the completion callback does not run.</summary>
    public void Cancel()
    {
        if (_state != State.Running) return;
        _state = State.Cancelled;
        _onComplete = null;
    }

    internal bool IsOwnedBy(GameObject go) => _state == State.Running && ReferenceEquals(Owner, go);

    /// <summary>Reads the start value and, for zero duration, finishes. Called when the delay is over.</summary>
    internal void Begin()
    {
        _started = true;
        if (_transform != null)
        {
            _from = Channel switch
            {
                TweenChannel.Move => _transform.localPosition,
                TweenChannel.Scale => _transform.localScale,
                TweenChannel.Rotate => Tweener.CurrentEuler(_transform),
                _ => _from,
            };
        }
        if (Duration <= 0f) Finish(0);
    }

    internal void Advance(float scaledDelta, float unscaledDelta)
    {
        if (_state != State.Running) return;
        if (Owner != null && !EngineObject.IsAlive(Owner))
        {
            _state = State.Stopped;
            _onComplete = null;
            return;
        }
        float dt = UsesUnscaledTime ? unscaledDelta : scaledDelta;
        if (!(dt > 0f)) dt = 0f;
        if (!_started)
        {
            if (_delayLeft > dt)
            {
                _delayLeft -= dt;
                return;
            }
            dt -= _delayLeft;
            _delayLeft = 0f;
            Begin();
            if (_state != State.Running) return;
        }
        _elapsed += dt;
        // Summed frame steps fall a rounding error short of whole seconds; that counts as the end,
        // so a one-second tween at 60 fps ends on frame 60, not 61.
        float slack = Duration * EndSlack;
        if (_elapsed < Duration - slack)
        {
            Apply(_cycle, _elapsed / Duration);
            return;
        }

        int crossed = Math.Max(1, (int)((_elapsed + slack) / Duration));
        if (_cyclesLeft >= 0 && crossed >= _cyclesLeft)
        {
            Finish(_cycle + _cyclesLeft - 1);
            return;
        }
        if (_cyclesLeft > 0) _cyclesLeft -= crossed;
        // Only parity matters for direction, so a long infinite run cannot overflow the counter.
        _cycle = (_cycle + crossed) & 1;
        _elapsed = Math.Max(0f, _elapsed - crossed * Duration);
        Apply(_cycle, _elapsed / Duration);
    }

    void Apply(int cycle, float progress)
    {
        if (LoopType == LoopType.PingPong && (cycle & 1) == 1) progress = 1f - progress;
        float e = Easing.Evaluate(Ease, progress);
        Write(_from + (_to - _from) * e);
    }

    void Finish(int lastCycle)
    {
        // The end is written exactly; a lerp at 1 can be off by a rounding step.
        Write(LoopType == LoopType.PingPong && (lastCycle & 1) == 1 ? _from : _to);
        if (_state != State.Running) return; // the setter cancelled it
        _state = State.Completed;
        var callback = _onComplete;
        _onComplete = null;
        if (callback != null) Invoke(callback);
    }

    void Write(Vector3 value)
    {
        switch (Channel)
        {
            case TweenChannel.Move: _transform!.localPosition = value; break;
            case TweenChannel.Scale: _transform!.localScale = value; break;
            case TweenChannel.Rotate: Tweener.SetEuler(_transform!, value); break;
            default:
                try { _setter?.Invoke(value.X); }
                catch (Exception e) { Debug.LogError($"Tween value callback failed: {e}"); }
                break;
        }
    }

    static void Invoke(Action callback)
    {
        try { callback(); }
        catch (Exception e) { Debug.LogError($"Tween completion callback failed: {e}"); }
    }
}
