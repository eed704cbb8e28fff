using System.Numerics;

namespace Holdout.Engine;

/// <summary>
/// Hears every change fed into <see cref="Input"/> as the frame receives it (a replay recorder): only calls that
/// change something reach it, so a frame with nothing new costs nothing.
/// </summary>
public interface IInputTap
{
    void Key(KeyCode key, bool held);
    void MouseButton(int button, bool held);
    void Mouse(Vector2 position, Vector2 delta, float scroll);
    void Finger(int fingerId, Vector2 position, bool held);
    void PadButton(PadButton button, bool held);
    void PadAxis(PadAxis axis, float value);
    void Reset();
}
