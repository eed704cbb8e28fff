namespace Holdout.Game.Menu;

/// <summary>The saved progress of one mission.</summary>
public sealed class MISSION_SAVE_DATA_CLASS
{
    public int Index;

    /// <summary>Progress; counting never raises it beyond the mission's target.</summary>
    public int Count;

    /// <summary>1 once an achievement's reward was taken; repeat missions leave it at 0.</summary>
    public int Get_Check;
}
