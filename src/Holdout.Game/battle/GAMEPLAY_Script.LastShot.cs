using System.Numerics;

namespace Holdout.Game.Battle;

public sealed partial class GAMEPLAY_Script
{
    /// <summary>
    /// Whether a winning gun hit from afar will be finished by the last-shot sequence. The sequence itself is
    /// not built yet, so no hit asks for it and every won battle goes straight to its result.
    /// </summary>
    public void Last_Shot_Distance_Check(Vector3 Point_1, Vector3 Point_2)
    {
        // TODO: Last_Shot_Use_Check = Vector3.Distance(Point_1, Point_2) > 3 once the finishing sequence exists.
        if (!Game_Clear_Check) Last_Shot_Use_Check = false;
    }

    /// <summary>Without the finishing sequence a last shot can only end at once: the kept zombie falls and the result follows.</summary>
    public void Last_Shot_Init()
    {
        Last_Shot_Zombie_Script?.Ani_Die_Play();
        GamePlay_State = (int)GAMEPLAY_STATE.GAME_RESULT_INIT;
    }

    public void Last_Shot_Opeartion() => GamePlay_State = (int)GAMEPLAY_STATE.GAME_RESULT_INIT;
}
