using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Physics;
using Holdout.Game.Content.Effects;

namespace Holdout.Game.Battle
{
    public sealed partial class GAMEPLAY_Script
    {
        public int Screen_Width;
        public int Screen_Width_Half;
        public bool Touch_State;
        public int Touch_fingerId = -1;
        public bool GameCamera_Rotation_First_Check;
        public float GameCamera_Before_Point_X, GameCamera_Before_Point_Y;
        public float GameCamera_Now_Rotation_X, GameCamera_Now_Rotation_Y;
        public float GameCamera_Angle_MAX_X, GameCamera_Angle_MAX_Y;
        public int Limit_Angle_X = 10;
        public int Limit_Angle_Y = 0;
        public float Aim_Move_Distance;

        public SHOOTING_STATE Shooting_State;
        public bool Shot_Button_Down_Check;
        public Vector3 Shot_Hit_Target_Pos;
        public Transform? Shot_Hit_Start_Transform;
        public RaycastHit Targeting_RaycastHit;
        public RaycastHit Shot_RaycastHit;
        public float Auto_Laser_Time;
        public float Auto_Laser_Time_MAX = 0.5f;
        public GameObject? PlasmaGun_Laser_OJ;
        public LaserBeam? PlasmaGun_Laser_Script;
        public bool PlasmaGun_LaserBeam_Disable_Check;

        public float Player_HP, Player_HP_MAX;
        public int Player_Gun_Index;
        public int Item_Grenade_Count, Item_Shield_Count;
        public int Grenade_Power = 150;
        public bool Grenade_Ani_Check;
        public float Game_Rank;
        public bool Game_Clear_Check;
        public bool Last_Shot_Use_Check;
        public Holdout.Game.Actors.ZOMBIE_Script? Last_Shot_Zombie_Script;
        public bool Last_Shot_Head_Check;
        public Vector3 Last_Target_Hit_Pos;
        public Dictionary<int, Holdout.Game.Actors.ZOMBIE_Script> Zombie_Script = new();

        public void Player_Weapon_Init()
        {
            foreach (var (index, weapon) in Weapon_Script)
                weapon.Weapon_View(index == Player_Gun_Index);
            if (!Weapon_Script.TryGetValue(Player_Gun_Index, out var w)) return;
            Shot_Hit_Start_Transform = w.Shot_Start_Transform;
            Aim_Move_Distance = w.Aim_Move_Distance_Start;
        }

        public void Option_Button_Event()
        {
            if (GamePlay_State == (int)GAMEPLAY_STATE.GAME_PLAY) GamePlay_State = (int)GAMEPLAY_STATE.GAME_PAUSE_INIT;
        }

        public void Last_Shot_Distance_Check(Vector3 Point_1, Vector3 Point_2)
        {
            if (!Game_Clear_Check) Last_Shot_Use_Check = Vector3.Distance(Point_1, Point_2) > 3f;
        }
    }
}

namespace Holdout.Game.Actors
{
    public enum ZOMBIE_MOVE_STATE
    {
        IDLE = 0, DOWN_START = 1, DOWN_DROP = 2, NORMAL_START = 3, MOVE_INIT = 4, MOVE = 5, STOP = 6, WAIT_INIT = 7,
        WAIT = 8, DIE = 9, RAID_BOSS_DISAPPEAR_INIT = 10, RAID_BOSS_DISAPPEAR = 11, RAID_BOSS_SHOW_INIT = 12, RAID_BOSS_SHOW = 13,
    }

    public sealed partial class ZOMBIE_Script : Behaviour
    {
        public string Zombie_Name = "";
        public int Zombie_ID;
        public ZOMBIE_TYPE Zombie_OJ_Type;
        public ZOMBIE_MOVE_STATE Zombie_Move_State;
        public float Zombie_NOW_HP, Zombie_MAX_HP;
        public float Zombie_Power;

        public void Zombi_Hit_Operation(float Damage, Vector3 _Ragdoll_Start_Pos, Vector3 _Ragdoll_Target_Pos, bool Head_Shot_Check, string Weapon_Kind)
        {
            Zombie_NOW_HP -= Damage;
        }
    }
}
