using System.Numerics;

namespace Holdout.Engine;

/// <summary>One finger on the screen; positions are pixels from the lower-left corner, y up.</summary>
public struct Touch
{
    public int fingerId;
    public Vector2 position;
    public Vector2 deltaPosition;
    public TouchPhase phase;
}
