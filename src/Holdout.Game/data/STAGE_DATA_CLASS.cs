namespace Holdout.Game.Data;

/// <summary>One stage pattern: its battle map and a spawn pool of ten zombie keys.</summary>
public sealed class STAGE_DATA_CLASS
{
    public int Index;
    public int Map_Index;
    public int[] Zombie_Index = new int[10];
}
