using Holdout.Engine;

namespace Holdout.Game.Actors;

public sealed partial class ZOMBIE_Script
{
    /// <summary>The raid boss stands at one of the nine marked places; it never walks there.</summary>
    partial void Raid_Boss_Zombie_Init()
    {
        Boss_Respawn_Pos = Random(0, 9);
        string name = (Boss_Respawn_Pos + 1) + "_Boss_Respawn_Pos";
        var marker = GameObject.Find(name);
        if (marker != null)
        {
            transform.position = marker.transform.position;
            transform.rotation = marker.transform.rotation;
        }
        else Debug.LogError("no " + name + " marker in the scene");

        Boss_Weapon_OJ?.SetActive(true);
        Game_UI_Script?.Boss_HP_Init(Zombie_NOW_HP, Zombie_MAX_HP);
        Boss_Disappear_HP = 0.8f;
        Boss_Disappear_Time = 0f;
        Zombie_Move_State = ZOMBIE_MOVE_STATE.NORMAL_START;
    }
}
