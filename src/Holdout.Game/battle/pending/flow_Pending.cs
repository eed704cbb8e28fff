// Members owned by other helpers, declared here with the simplest honest bodies so this branch builds.
using Holdout.Engine;
using Holdout.Game.Actors;
using Holdout.Game.Core;

namespace Holdout.Game.Actors
{
    public sealed partial class ZOMBIE_Script : Behaviour
    {
        public Battle.GAMEPLAY_Script? GamePlay_Script;
        public GAMECAMERA_Script? GameCamera_Script;
        public Battle.GAME_UI_Script? Game_UI_Script;
        public string Zombie_Name = "";
        public int Zombie_ID;
        public int Zombie_Index;
        public ZOMBIE_TYPE Zombie_OJ_Type;
        public int Zombie_Sex;
        public ZOMBIE_ATK_TYPE Zombie_Atk_Type;
        public int Zombie_Atk_Distance;
        public int Zombie_Level;
        public float Zombie_NOW_HP;
        public float Zombie_MAX_HP;
        public float Zombie_Power;
        public float Zombie_Move_Speed;
        public float Atk_Delay;
        public int Animator_Idel_Index;
        public int Animator_Move_Index;
        public int Animator_Atk_Index;
        public int Multiply;

        public void Zombie_Init() { }
        public void Zombie_Stop_Init(bool Stop_Check) { }
    }

    public sealed partial class DRONE_SET_Script : Behaviour
    {
        public GameObject[] Drone_Move_Point = Array.Empty<GameObject>();
        public DRONE_Script[] Drone_Script = Array.Empty<DRONE_Script>();
    }

    public sealed partial class DRONE_Script : Behaviour
    {
        public int Drone_Unlock_State;
        public void Drone_Data_Load() { }
        public void Drone_Init(Battle.GAMEPLAY_Script _GamePlay_Script, Dictionary<int, ZOMBIE_Script> _Zombie_Script, GameObject[] _Drone_Move_Point) { }
    }

    public sealed partial class LAST_BULLET_Script : Behaviour { }
}

namespace Holdout.Game.Battle
{
    public enum SHOOTING_STATE { IDLE = 0, SHOOTING = 1, SHOT_END = 2, RELOAD_INIT = 3, RELOADING = 4 }
    public enum DAMAGE_EFFECT_STATE { APPROACH = 0, THROW = 1 }
    public enum LAST_SHOT_STATE { INIT = 0, MOVE = 1, HIT = 2 }
    public enum LAST_SHOT_RENDER_STATE { RENDER_1 = 0, RENDER_2 = 1, RENDER_3 = 2, RENDER_4 = 3, RENDER_5 = 4, RENDER_6 = 5 }
    public enum TUTORIAL_KIND { MAIN_MENU = 0, STAGE_SELECT = 1, WEAPON_SHOP = 2, GEAR_SHOP = 3, GAME_PLAY = 4 }
    public enum OPTION_SCENE_STATE { MAIN_MENU = 0, IN_GAME = 1 }

    public sealed partial class RESULT_UI_Script : Behaviour { }

    public sealed partial class GAMEOVER_UI_Script : Behaviour
    {
        public void GameOver_UI_Init() { }
    }

    public sealed partial class TUTORIAL_UI_Script : Behaviour
    {
        public int Now_Index;
    }

    public sealed partial class GAMEPLAY_Script
    {
        public void Screen_Touch_Operation() { }
        public void Auto_Shot_Operation() { }
        public void Shot_Operation() { }
        public void Aim_Move_Operation() { }
        public void Player_HP_Minus(float Minus_Result, DAMAGE_EFFECT_STATE _Damage_Effect_State) { }
        public void Last_Shot_Init() { }
        public void Last_Shot_Opeartion() { }
        public void PlasmaGun_LaserBeam_Disable() { }

        /// <summary>The settlement of a won battle; ends by showing the result panel.</summary>
        public void Result_Settlement() { }
    }
}

namespace Holdout.Game.Core
{
    public sealed partial class Link_Script
    {
        public void OPTION_Panel(Battle.OPTION_SCENE_STATE Option_Scene_State, Delegate_Bool Del_Bool) { }

        public Battle.TUTORIAL_UI_Script? Tutorial_Panel(Battle.TUTORIAL_KIND Tutorial_Kind, Delegate_Void UI_Exit_Del) => null;
    }
}
