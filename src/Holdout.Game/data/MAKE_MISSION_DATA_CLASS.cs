namespace Holdout.Game.Data;

/// <summary>One mission: its kind, the count to reach and the reward.</summary>
public sealed class MAKE_MISSION_DATA_CLASS
{
    public int Index;
    public int Mission_Type;
    public int Count;
    public int Reward_Type;
    public int Reward_Value;
}
