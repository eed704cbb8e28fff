using Holdout.Engine;

namespace Holdout.Game.Battle;

/// <summary>
/// The battle tutorial panel. Its pages arrive with the tutorial; until the panel exists the hub opens
/// none and the battle starts as though the tutorial had been seen.
/// </summary>
public sealed partial class TUTORIAL_UI_Script : Behaviour
{
    public int Now_Index;
}
