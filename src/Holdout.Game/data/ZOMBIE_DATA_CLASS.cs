namespace Holdout.Game.Data;

/// <summary>One enemy kind of the zombie table.</summary>
public sealed class ZOMBIE_DATA_CLASS
{
    public int Index;
    public int OJ_Type;
    public int Sex;
    public int Atk_Type;
    public int Atk_Distance;
    public float HP;
    public float Power;
    public int Speed;
    public int Atk_Delay;
    public int Animator_Idel_Index;
    public int Animator_Move_Index;
    public int Animator_Atk_Index;
    public int Multiply;
}
