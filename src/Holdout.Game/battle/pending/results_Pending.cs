using Holdout.Engine;
using Holdout.Game.Battle;
using Holdout.Game.Menu;

namespace Holdout.Game.Battle
{
    public sealed partial class GAMEPLAY_Script
    {
        public RESULT_UI_Script? Result_UI_Script;
        public GAMEOVER_UI_Script? GameOver_UI_Script;
        public Holdout.Game.Actors.DRONE_SET_Script? Drone_Set_Script;
        public Dictionary<int, Holdout.Game.Actors.ZOMBIE_Script> Zombie_Script = new();
        public float Player_HP;
        public float Player_HP_MAX;
        public int Player_Gun_Index;
        public int Item_Grenade_Count;
        public int Item_Shield_Count;
        public float Zombie_Make_Time;
        public int Zombie_Max_Make;
        public int Zombie_Remain_Kill;
        public int Survival_Wave_Count;
        public bool Last_Shot_Use_Check;

        public void Zombie_Max_Make_Init() { }
        public void Touch_Init() { }
    }
}

namespace Holdout.Game.Actors
{
    public sealed partial class ZOMBIE_Script : Behaviour
    {
        public void Zombie_Stop_Init(bool Stop_Check) { }
    }

    public sealed partial class DRONE_SET_Script : Behaviour { }

    public sealed partial class WEAPON_3D_OJ_Script : Behaviour
    {
        public void Back_Camera_Init(bool SetActive_Check) { }
    }
}

namespace Holdout.Game.Core
{
    public sealed partial class Link_Script
    {
        public void Firebase_LogEvent(string Event_Name) { }
        public void Mission_UI_Panel(MISSION_TYPE Mission_Type, bool MainMenu_Check, Delegate_Void Del_Void) { }
        public void Weapon_Shop_UI_Panel(Holdout.Game.Actors.WEAPON_3D_OJ_Script Weapon_3D_OJ_Script, bool MainMenu_Check, Delegate_Void Del_Void) { }
        public void Drone_Shop_UI_Panel(Holdout.Game.Actors.DRONE_SET_Script Drone_Set_Script, Holdout.Game.Actors.WEAPON_3D_OJ_Script Weapon_3D_OJ_Script, bool MainMenu_Check, Delegate_Void Del_Void) { }
    }
}
