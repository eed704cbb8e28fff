namespace Holdout.Engine.UI;

/// <summary>Moves and presses the pad's focus before Update, on the unscaled clock (a paused battle still has menus).</summary>
internal sealed class FocusSystem : IFrameSystem
{
    public FramePhase Phase => FramePhase.BeforeUpdate;

    public void Step(float deltaTime) => FocusNavigator.Step(Time.unscaledDeltaTime);

    public void Reset() => FocusNavigator.Reset();
}
