using System.Globalization;
using Holdout.Engine;
using Holdout.Engine.UI;
using Holdout.Game.Core;
using Holdout.Game.Services;

namespace Holdout.Game.Battle;

/// <summary>
/// The panel after the player falls: in a stage or boss battle the continue offers (gold or an advertisement),
/// in survival the run's wave, score, records and payout with a once-only bonus advertisement.
/// </summary>
public sealed partial class GAMEOVER_UI_Script : Behaviour, IButton_Event_Receiver
{
    public GameObject? Stage_UI_OJ;
    public GameObject? Continue_Button_OJ;
    public GameObject? AD_Continue_Button_OJ;
    public GameObject? Survival_UI_OJ;
    /// <summary>"Watch Replay": shown when the battle is being recorded.</summary>
    public GameObject? Watch_Replay_Button_OJ;
    public UIText? Wave_Count_Text;
    public UIText? Score_Count_Text;
    public GameObject? Wave_New_Record_Img;
    public GameObject? Scroe_New_Record_Img;
    public UIText? Reward_Count_Text;
    public GameObject? Ad_Button_OJ;

    public GAMEPLAY_Script? GamePlay_Script;
    public bool AD_One_View_Check;

    /// <summary>The survival run's payout (its score), the base of the bonus.</summary>
    int Survival_Reward;

    public void Panel_View(bool View_Check)
    {
        gameObject.SetActive(View_Check);
        if (View_Check) transform.SetAsLastSibling();
    }

    public void GameOver_UI_Init()
    {
        GamePlay_Script = GAMEPLAY_Script.Find();
        var hub = Link_Script.i;
        Stage_UI_OJ?.SetActive(false);
        Survival_UI_OJ?.SetActive(false);
        Ad_Button_OJ?.SetActive(false);

        var mode = hub.Play_Mode;
        if (mode == PLAY_MODE.STAGE || mode == PLAY_MODE.BOSS)
        {
            Stage_UI_OJ?.SetActive(true);
            Continue_Button_OJ?.SetActive(hub.User_Gold >= hub.Continue_Price);
            AD_Continue_Button_View_Check();
        }
        else if (mode == PLAY_MODE.SURVIVAL && GamePlay_Script != null)
        {
            int w = GamePlay_Script.Survival_Wave_Count;
            float score = GamePlay_Script.Game_Score;
            int s = BattleRewardCalculator.Survival_Coin(score);
            Survival_Reward = s;
            Survival_UI_OJ?.SetActive(true);
            Set(Wave_Count_Text, w.ToString(CultureInfo.InvariantCulture));
            Set(Score_Count_Text, Comma(s));
            Set(Reward_Count_Text, Comma(s));
            Wave_New_Record_Img?.SetActive(false);
            Scroe_New_Record_Img?.SetActive(false);
            AD_One_View_Check = false;
            AD_Button_View_Check();
            if (w > hub.Survival_Best_Wave)
            {
                Wave_New_Record_Img?.SetActive(w > 1);
                hub.Survival_Best_Wave = w;
            }
            if (score > hub.Survival_Best_Score)
            {
                Scroe_New_Record_Img?.SetActive(true);
                hub.Survival_Best_Score = s;
            }
            hub.User_Coin = StoredValueRange.Plus(hub.User_Coin, s);
            hub.Player_Data_Save();
            if (w <= 50) hub.Firebase_LogEvent("KVR_CLEAR_C_SURVIVAL_" + hub.String_Format(STRING_FORMAT.INTEGER_ZERO_2, w));
        }
        Watch_Replay_Button_OJ?.SetActive(BattleReplay.Can_Watch_This_Battle);
        Panel_View(true);
    }

    protected override void Update()
    {
        if (Link_Script.i.Play_Mode == PLAY_MODE.SURVIVAL) AD_Button_View_Check();
        else AD_Continue_Button_View_Check();
        if (OBJECT_SIBLING_Script.i.ESC_Key_Event(transform)) Button_Down_Event("MainMenu_Move_Button");
    }

    public void AD_Continue_Button_View_Check() =>
        AD_Continue_Button_OJ?.SetActive(AdMob_Script.i.AD_IsLoad_Check(AD_KIND.REWARD));

    public void AD_Button_View_Check() =>
        Ad_Button_OJ?.SetActive(!AD_One_View_Check && AdMob_Script.i.AD_IsLoad_Check(AD_KIND.REWARD));

    public void Button_Up_Event(string Button_OJ_Name) { }

    public void Button_Down_Event(string Button_OJ_Name)
    {
        switch (Button_OJ_Name)
        {
            case "MainMenu_Move_Button":
                if (GamePlay_Script != null) GamePlay_Script.GamePlay_State = (int)GAMEPLAY_STATE.MAINMENU_MOVE_INIT;
                break;
            case "Continue_Button":
                GamePlay_Script?.GameOver_Continue_Operation(true);
                break;
            case "AD_Continue_Button":
                AdMob_Script.i.AD_Show(AD_KIND.REWARD, r => AD_Continue_Receive_Delegate((AD_RECEIVE_RESULT)r));
                break;
            case "Ad_Button":
                AdMob_Script.i.AD_Show(AD_KIND.REWARD, r => AD_Survival_Receive_Delegate((AD_RECEIVE_RESULT)r));
                break;
            case "Watch_Replay_Button":
                BattleReplay.Watch(BattleReplay.Recording_File);
                break;
        }
    }

    public void AD_Continue_Receive_Delegate(AD_RECEIVE_RESULT result)
    {
        switch (result)
        {
            case AD_RECEIVE_RESULT.ERROR:
                Link_Script.i.Network_Error_View();
                break;
            case AD_RECEIVE_RESULT.REWORD:
                GamePlay_Script?.GameOver_Continue_Operation(false);
                Link_Script.i.Firebase_LogEvent("KVR_AD_Continue");
                break;
        }
    }

    public void AD_Survival_Receive_Delegate(AD_RECEIVE_RESULT result)
    {
        var hub = Link_Script.i;
        switch (result)
        {
            case AD_RECEIVE_RESULT.ERROR:
                hub.Network_Error_View();
                break;
            case AD_RECEIVE_RESULT.REWORD:
                // The bonus is paid once per run.
                if (AD_One_View_Check) return;
                hub.User_Coin = StoredValueRange.Plus(hub.User_Coin, 2 * Survival_Reward);
                hub.Player_Data_Save();
                Set(Reward_Count_Text, Comma(3 * Survival_Reward));
                AD_One_View_Check = true;
                Ad_Button_OJ?.SetActive(false);
                hub.Firebase_LogEvent("KVR_AD_Survival");
                break;
        }
    }

    static string Comma(int value) => Link_Script.i.String_Format(STRING_FORMAT.INTEGER_COMMA, value);

    static void Set(UIText? text, string value)
    {
        if (text != null) text.text = value;
    }
}
