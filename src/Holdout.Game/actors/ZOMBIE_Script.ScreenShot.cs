using Holdout.Engine;
using Holdout.Game.Core;

namespace Holdout.Game.Actors;

public sealed partial class ZOMBIE_Script
{
    /// <summary>The developer switch that turns every zombie into a posing model for screenshots.</summary>
    static bool Screen_Shot_Check() => CHEAT_Script.Cheat_Data_Use_Check() && CHEAT_Script.Cheat_ScreenShot_Use;

    void Screen_Shot_Operation()
    {
        var hub = Link_Script.i;
        Idel_Hash = hub.Animator_Idel_Hash;
        Move_Hash = hub.Animator_Move_Hash;
        Atk_Hash = hub.Animator_Atk_Hash;
        Damage_Hash = hub.Animator_Damage_Hash;
        Animator_Idel_Index = Random(1, 4);
        Animator_Move_Index = Random(1, 7);
        Animator_Atk_Index = Random(1, 5);
        Animator_Speed_Init(1f);

        Screen_Shot_Time -= Time.deltaTime;
        if (Screen_Shot_Time > 0f) return;
        Screen_Shot_Time = Random(1.5f, 2.0f);
        int pick = Random(0, 100);
        Ani_Play(pick < 30 ? ANI_INDEX.IDLE : pick < 60 ? ANI_INDEX.MOVE : ANI_INDEX.ATK);
    }
}
