using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game.Content.Effects;

/// <summary>
/// Turns its object to a random angle about local +y and scales it a little in x and z, once per use, so that
/// copies of a mark (a bullet hole) never lie the same way; a reused copy draws a new turn as a fresh one would.
/// </summary>
public sealed class RandomTurn : Behaviour
{
    public float minScale = 0.8f;
    public float maxScale = 1.2f;

    protected override void Awake() => Turn();

    protected override void OnReuse() => Turn();

    void Turn()
    {
        transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Rand.Effects.Range(0f, MathF.PI * 2f));
        float s = Rand.Effects.Range(minScale, maxScale);
        transform.localScale = new Vector3(s, 1f, s);
    }
}
