using Holdout.Engine;
using Holdout.Engine.Rendering;

namespace Holdout.Game.Content.Effects;

/// <summary>
/// Draws anew for each throw what a thrown object is (one bone in three, else a rock) and how it tumbles;
/// a reused copy draws again, in the same order as a fresh one.
/// </summary>
public sealed class ThrowLook : Behaviour
{
    public MeshRenderer? model;
    public EffectSpin? spin;

    protected override void Awake() => Draw();

    protected override void OnReuse() => Draw();

    void Draw()
    {
        bool isBone = Rand.Effects.Range(0, 3) == 0;
        if (model != null) model.mesh = isBone ? ThrowEffects.BoneMesh : ThrowEffects.RockMesh;
        if (spin != null) ThrowEffects.Tumble(spin, isBone ? 720f : 400f);
    }
}
