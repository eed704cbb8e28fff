using Holdout.Engine;
using Holdout.Game.Actors;
using Holdout.Game.Core;
using Holdout.Game.Menu;
using Holdout.Game.Services;

namespace Holdout.Game.Battle;

public sealed partial class RESULT_UI_Script
{
    public const string Weapon_3D_OJ_Path = "0_MainMenu_Prefab/WEAPON_3D_OJ";

    public void Button_Down_Event(string Button_OJ_Name) { }

    public void Button_Up_Event(string Button_OJ_Name)
    {
        var game = GamePlay_Script;
        switch (Button_OJ_Name)
        {
            case "MainMenu_Move_Button":
                if (game != null) game.GamePlay_State = (int)GAMEPLAY_STATE.MAINMENU_MOVE_AD_INIT;
                break;
            case "Again_Button":
                if (game != null) game.GamePlay_State = (int)GAMEPLAY_STATE.AGAIN_AD_AGAIN_INIT;
                break;
            case "Next_Stage_Button":
                if (game != null) game.GamePlay_State = (int)GAMEPLAY_STATE.NEXT_AD_INIT;
                break;
            case "Ad_Button":
                AdMob_Script.i.AD_Show(AD_KIND.REWARD, r => AD_Result_Receive_Delegate((AD_RECEIVE_RESULT)r));
                break;
            case "Mission_Button":
                Mission_Button_Event();
                break;
            case "Weapon_Shop_Button":
                Weapon_Shop_Button_Event();
                break;
            case "Drone_Shop_Button":
                Drone_Shop_Button_Event();
                break;
            case "Watch_Replay_Button":
                BattleReplay.Watch(BattleReplay.Recording_File);
                break;
        }
    }

    public void AD_Result_Receive_Delegate(AD_RECEIVE_RESULT result)
    {
        var hub = Link_Script.i;
        switch (result)
        {
            case AD_RECEIVE_RESULT.ERROR:
                hub.Network_Error_View();
                break;
            case AD_RECEIVE_RESULT.REWORD:
                // A second reward report for the same panel pays nothing.
                if (AD_One_View_Check || GamePlay_Script == null) return;
                var game = GamePlay_Script;
                if (hub.Play_Mode == PLAY_MODE.STAGE)
                {
                    hub.User_Coin = StoredValueRange.Plus(hub.User_Coin, 2 * game.Result_Reward_Coin);
                    hub.Firebase_LogEvent("KVR_AD_StageClear_Reward");
                }
                else if (hub.Play_Mode == PLAY_MODE.BOSS)
                {
                    hub.User_Gold = StoredValueRange.Plus(hub.User_Gold, 2 * game.Result_Reward_Coin);
                    hub.Firebase_LogEvent("KVR_AD_BossClear_Reward");
                }
                hub.Player_Data_Save();
                Core.GameSound.Play(Content.Sound.SoundNumbers.REWARD);
                game.Result_Reward_Coin *= 3;
                Result_UI_Init(null);
                AD_One_View_Check = true;
                Ad_Button_OJ?.SetActive(false);
                break;
        }
    }

    public void Mission_Button_Event()
    {
        Other_Panel_Check = true;
        Link_Script.i.Mission_UI_Panel(MISSION_TYPE.REPEAT, false, Mission_UI_Delegate);
    }

    public void Mission_UI_Delegate()
    {
        Other_Panel_Check = false;
        // The back key that closed the mission panel must not also leave the result in the same frame.
        Other_Panel_Closed_Frame = Time.frameCount;
        Mission_Reward_Checking();
    }

    /// <summary>
    /// The shops' turning display, made on first use. Its camera draws only inside a shop's model area, so it stays
    /// on (the battle's view is not replaced by it).
    /// </summary>
    WEAPON_3D_OJ_Script? Weapon_3D_Display()
    {
        if ((Weapon_3D_OJ_Script == null || !IsAlive(Weapon_3D_OJ_Script)) && Prefabs.Exists(Weapon_3D_OJ_Path))
            Weapon_3D_OJ_Script = Prefabs.Instantiate(Weapon_3D_OJ_Path).GetComponent<WEAPON_3D_OJ_Script>();
        return Weapon_3D_OJ_Script;
    }

    /// <summary>Opens the weapon shop over the result.</summary>
    public void Weapon_Shop_Button_Event()
    {
        Other_Panel_Check = true;
        Link_Script.i.Weapon_Shop_UI_Panel(Weapon_3D_Display(), false, Weapon_Shop_UI_Panel_Delegate);
    }

    public void Weapon_Shop_UI_Panel_Delegate()
    {
        Other_Panel_Check = false;
        Other_Panel_Closed_Frame = Time.frameCount;
    }

    /// <summary>Opens the drone shop over the result with the battle's drone set.</summary>
    public void Drone_Shop_Button_Event()
    {
        var drones = GamePlay_Script?.Drone_Set_Script;
        var display = Weapon_3D_Display();
        if (drones == null || display == null) return;
        Other_Panel_Check = true;
        Link_Script.i.Drone_Shop_UI_Panel(drones, display, false, Drone_Shop_UI_Panel_Delegate);
    }

    public void Drone_Shop_UI_Panel_Delegate()
    {
        Other_Panel_Check = false;
        Other_Panel_Closed_Frame = Time.frameCount;
    }
}
