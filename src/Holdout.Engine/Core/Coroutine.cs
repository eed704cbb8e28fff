using System.Collections;

namespace Holdout.Engine;

/// <summary>A running iterator of a behaviour. Yield null for the next frame, or a wait object.</summary>
public sealed class Coroutine
{
    readonly Behaviour _owner;
    readonly Stack<IEnumerator> _stack = new();
    object? _waitFor;

    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        _owner = owner;
        _stack.Push(routine);
    }

    public bool IsRunning { get; private set; } = true;

    internal Behaviour Owner => _owner;
    internal int LastStepFrame = -1;

    internal void Stop()
    {
        IsRunning = false;
        _stack.Clear();
        _waitFor = null;
    }

    /// <summary>Runs the iterator until it yields something that makes it wait.</summary>
    internal void Step()
    {
        if (!IsRunning) return;
        LastStepFrame = Time.frameCount;
        if (_waitFor != null && !IsReady(_waitFor)) return;
        _waitFor = null;
        while (_stack.Count > 0)
        {
            var top = _stack.Peek();
            bool moved;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception e)
            {
                Debug.LogError($"coroutine of {_owner.GetType().Name} failed: {e}");
                Stop();
                return;
            }
            if (!IsRunning) return;
            if (!moved)
            {
                _stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    return;
                case IEnumerator nested:
                    _stack.Push(nested);
                    continue;
                case var wait:
                    if (wait is WaitForSeconds w) w.Begin();
                    else if (wait is WaitForSecondsRealtime r) r.Begin();
                    if (IsReady(wait)) continue;
                    _waitFor = wait;
                    return;
            }
        }
        IsRunning = false;
    }

    static bool IsReady(object wait) => wait switch
    {
        WaitForSeconds w => w.Done,
        WaitForSecondsRealtime r => r.Done,
        CustomYieldInstruction c => !c.keepWaiting,
        AsyncOperation op => op.isDone,
        Coroutine co => !co.IsRunning,
        _ => true,
    };
}
