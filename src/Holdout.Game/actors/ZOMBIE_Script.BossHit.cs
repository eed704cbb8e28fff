using System.Numerics;

namespace Holdout.Game.Actors;

public sealed partial class ZOMBIE_Script
{
    /// <summary>The bosses take no flinch: the stage boss roars after each quarter lost, the raid boss is hurt only at its place.</summary>
    partial void Boss_Hit_Operation(float Damage, Vector3 _Ragdoll_Start_Pos, Vector3 _Ragdoll_Target_Pos, bool Head_Shot_Check, string Weapon_Kind)
    {
        // A boss kept standing for the last shot is dead already; a second hit must not count it twice.
        if (Zombie_NOW_HP <= 0f) return;
        if (Zombie_OJ_Type == ZOMBIE_TYPE.STAGE_BOSS) Stage_Boss_Hit(Damage, _Ragdoll_Start_Pos, _Ragdoll_Target_Pos, Head_Shot_Check, Weapon_Kind);
        else if (Zombie_OJ_Type == ZOMBIE_TYPE.RAID_BOSS) Raid_Boss_Hit(Damage, _Ragdoll_Start_Pos, _Ragdoll_Target_Pos, Head_Shot_Check, Weapon_Kind);
    }

    void Stage_Boss_Hit(float Damage, Vector3 _Ragdoll_Start_Pos, Vector3 _Ragdoll_Target_Pos, bool Head_Shot_Check, string Weapon_Kind)
    {
        // Roaring: untouchable.
        if (Zombie_Move_State is ZOMBIE_MOVE_STATE.WAIT_INIT or ZOMBIE_MOVE_STATE.WAIT) return;
        Zombie_NOW_HP -= Damage;
        if (Zombie_NOW_HP > 0f)
        {
            Stage_Boss_Damage_Sum += Damage;
            if (Stage_Boss_Damage_Sum >= Zombie_MAX_HP * 0.25f)
            {
                // The excess is not carried over to the next quarter.
                Stage_Boss_Damage_Sum = 0f;
                Zombie_Move_State = ZOMBIE_MOVE_STATE.WAIT_INIT;
            }
        }
        else
        {
            // A blow still on its way would land after the win and could end the battle in a loss.
            Stage_Boss_Atk_Stop();
            Zombie_Die(_Ragdoll_Start_Pos, _Ragdoll_Target_Pos, Head_Shot_Check, Weapon_Kind);
        }
        Game_UI_Script?.Stage_Boss_HP_Init(Zombie_NOW_HP, Zombie_MAX_HP);
    }

    void Raid_Boss_Hit(float Damage, Vector3 _Ragdoll_Start_Pos, Vector3 _Ragdoll_Target_Pos, bool Head_Shot_Check, string Weapon_Kind)
    {
        // Vanishing, away or reappearing: untouchable.
        if (Zombie_Move_State != ZOMBIE_MOVE_STATE.STOP) return;
        Zombie_NOW_HP -= Damage;
        if (Zombie_NOW_HP <= 0f)
        {
            Zombie_NOW_HP = 0f;
            Boss_Call_Stop();
            var battle = GamePlay_Script;
            battle?.Zombie_Kill_Count(Head_Shot_Check, Zombie_Sex, Weapon_Kind);
            Ragdoll_Start_Pos = _Ragdoll_Start_Pos;
            Ragdoll_Target_Pos = _Ragdoll_Target_Pos;
            Ragdoll_Weapon_Kind = Weapon_Kind;
            if (battle == null || !battle.Last_Zombie_Check()) Ani_Die_Play();
        }
        Game_UI_Script?.Boss_HP_Init(Zombie_NOW_HP, Zombie_MAX_HP);
    }
}
