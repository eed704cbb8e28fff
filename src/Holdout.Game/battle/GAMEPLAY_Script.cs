using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Physics;
using Holdout.Game.Actors;
using Holdout.Game.Content.Effects;

namespace Holdout.Game.Battle;

/// <summary>
/// The battle controller, one per battle scene on "GamePlay_Script_OJ". This file holds the state and the
/// links the battle actors read; the state machine, spawning, firing and settlement live in partial files.
/// </summary>
public sealed partial class GAMEPLAY_Script : Behaviour
{
    public const string Object_Name = "GamePlay_Script_OJ";

    // Scene references: the battle scene supplies them.
    public GameObject[] Respawn_Pos_OJ = Array.Empty<GameObject>();
    public GameObject[] Sky_Respawn_Pos_OJ = Array.Empty<GameObject>();
    public GameObject? Drop_Point_Pos_OJ;
    public GAMECAMERA_Script? GameCamera_Script;
    public GAME_UI_Script? Game_UI_Script;
    public RESULT_UI_Script? Result_UI_Script;
    public GAMEOVER_UI_Script? GameOver_UI_Script;
    public WEAPON_SET_Script? Weapon_Set_Script;
    public GameObject[] Barrel_OJ = Array.Empty<GameObject>();
    public DRONE_SET_Script? Drone_Set_Script;
    public TUTORIAL_UI_Script? Tutorial_UI_Script;
    public LAST_BULLET_Script? Last_Bullet_Script;

    /// <summary>The live zombies by their <c>Zombie_ID</c>.</summary>
    public Dictionary<int, ZOMBIE_Script> Zombie_Script = new();

    /// <summary>The scene's weapon objects by weapon index, filled at battle set-up.</summary>
    public Dictionary<int, WEAPON_Script> Weapon_Script = new();

    public int GamePlay_State;
    public float Player_HP;
    public float Player_HP_MAX;
    public int Player_Gun_Index;
    public int Item_Grenade_Count;
    public int Item_Shield_Count;
    public int Grenade_Power = 150;
    public bool Grenade_Ani_Check;

    public int Zombie_ID_Count;
    public float Zombie_Make_Time;
    public int Zombie_Max_Make;
    public int Zombie_Remain_Kill;
    public int Zombie_Remain_Make;
    public int Zombie_Drop_Count;
    public int Survival_Wave_Count;

    public SHOOTING_STATE Shooting_State;
    public bool Shot_Button_Down_Check;
    public Vector3 Shot_Hit_Target_Pos;
    public Transform? Shot_Hit_Start_Transform;
    public float Aim_Move_Distance;
    public RaycastHit Targeting_RaycastHit;
    public float Auto_Laser_Time;
    public float Auto_Laser_Time_MAX = 0.5f;
    public RaycastHit Shot_RaycastHit;
    public GameObject? PlasmaGun_Laser_OJ;
    public LaserBeam? PlasmaGun_Laser_Script;
    public bool PlasmaGun_LaserBeam_Disable_Check;

    public int Head_Shot_Combo_Count;
    public float Game_Score;
    public float Game_Rank;
    public float Result_View_Time;
    public int Result_Kill_Count;
    public int Result_Head_Shot_Count;
    public int Result_Max_Head_Shot_Count;
    public int Result_Score;
    public int Result_Exp;
    public int Result_Reward_Coin;
    public int Result_Rank;
    public bool Game_Clear_Check;
    public bool Stage_Boss_Check;

    public LAST_SHOT_STATE Last_Shot_State;
    public LAST_SHOT_RENDER_STATE Last_Shot_Render_State;
    public Vector3 Last_Target_Hit_Pos;
    public bool Last_Shot_Head_Check;
    public float Last_Shot_Time;
    public Vector3 Last_Shot_Hit_Shake_Vec;
    public bool Last_Shot_Use_Check;
    public ZOMBIE_Script? Last_Shot_Zombie_Script;
    public Vector3 Dir_Up, Dir_Forward, Dir_Back, Dir_Left, Dir_Right;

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

    /// <summary>The controller of the loaded battle scene, or null outside a battle.</summary>
    public static GAMEPLAY_Script? Find() => GameObject.Find(Object_Name)?.GetComponent<GAMEPLAY_Script>();
}
