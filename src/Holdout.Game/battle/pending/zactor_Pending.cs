using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Actors;

namespace Holdout.Game.Battle
{
    public enum DAMAGE_EFFECT_STATE
    {
        APPROACH = 0,
        THROW = 1,
    }

    public sealed partial class GAMEPLAY_Script
    {
        public GameObject[] Respawn_Pos_OJ = Array.Empty<GameObject>();
        public GameObject[] Sky_Respawn_Pos_OJ = Array.Empty<GameObject>();
        public GameObject? Drop_Point_Pos_OJ;
        public int Zombie_Drop_Count;
        public int Head_Shot_Combo_Count;
        public Dictionary<int, ZOMBIE_Script> Zombie_Script = new();
        public float Player_HP, Player_HP_MAX;
        public bool Last_Shot_Use_Check, Game_Clear_Check;
        public int Zombie_Max_Make, Zombie_Remain_Kill;

        public void Player_HP_Minus(float Minus_Result, DAMAGE_EFFECT_STATE _Damage_Effect_State) => Player_HP -= Minus_Result;

        public void Zombie_Kill_Count(bool Head_Shot_Check, int Zombie_Sex, string Weapon_Kind) { }

        public bool Last_Zombie_Check() => Last_Shot_Use_Check && Game_Clear_Check;
    }
}

namespace Holdout.Game.Actors
{
    public sealed partial class THROW_ITEM_Script : Behaviour
    {
        public Vector3 Start_Vec, Target_Vec;
        public float Damage, Now_HP;

        public void Thow_Item_Init(Vector3 _Start_Vec, Vector3 _Target_Vec, Quaternion _Rotation, float _Damage, float _Now_HP)
        {
            Start_Vec = _Start_Vec;
            Target_Vec = _Target_Vec;
            Damage = _Damage;
            Now_HP = _Now_HP;
            transform.position = _Start_Vec;
            transform.rotation = _Rotation;
        }
    }
}
