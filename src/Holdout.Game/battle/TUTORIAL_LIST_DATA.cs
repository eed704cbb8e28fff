using Holdout.Engine;

namespace Holdout.Game.Battle;

/// <summary>One tutorial page: its object, the seconds before it may be left (counting down to 0) and how it is left.</summary>
public sealed class TUTORIAL_LIST_DATA
{
    public GameObject? List_OJ;
    public float Wait_Time;
    public TUTORIAL_NEXT_TYPE Next_Type;
}
