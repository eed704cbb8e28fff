using Holdout.Engine;
using Holdout.Engine.UI;
using Holdout.Game.Core;

namespace Holdout.Game.Battle;

/// <summary>
/// The panel after a won battle: grade, counts, experience and reward, the once-per-panel bonus advertisement
/// and the ways on (main menu, again, next stage).
/// </summary>
public sealed partial class RESULT_UI_Script : Behaviour, IButton_Event_Receiver
{
    public GameObject? Rank_OJ;
    public UIText? Stage_Text;
    public Slider? Rank_Slider;
    public UIText? Rank_Text;
    public Image? Rank_Slider_Image;
    public GameObject? Score_OJ;
    public UIText? Kill_Count_Text;
    public UIText? HeadShot_Count_Text;
    public UIText? HeadShot_Combe_Count_Text;
    public UIText? Scroe_Count_Text;
    public UIText? EXP_Count_Text;
    public UIText? Reward_Count_Text;
    public GameObject? EXP_OJ;
    public GameObject? Reward_OJ;
    public GameObject? Coin_Img_OJ;
    public GameObject? Gold_Img_OJ;
    public GameObject? Ad_Button_OJ;
    /// <summary>"Watch Replay": shown when the battle was recorded.</summary>
    public GameObject? Watch_Replay_Button_OJ;
    public GameObject? MainMenu_Move_Button_OJ;
    public GameObject? Again_Button_OJ;
    public GameObject? Next_Stage_Button_OJ;
    public GameObject? MainMenu_New_Icon_OJ;
    /// <summary>The boss victory headline shown in the place of the grade.</summary>
    public GameObject? Boss_Clear_OJ;

    public GAMEPLAY_Script? GamePlay_Script;
    public bool AD_One_View_Check;
    public bool Other_Panel_Check;
    int Other_Panel_Closed_Frame = -1;
    public Holdout.Game.Actors.WEAPON_3D_OJ_Script? Weapon_3D_OJ_Script;

    /// <summary>Values of <c>Rank_Slider</c> for grades 1–6.</summary>
    static readonly float[] Rank_Slider_Value = { 0f, 0.2f, 0.4f, 0.6f, 0.8f, 1f };

    public void Panel_View(bool View_Check)
    {
        gameObject.SetActive(View_Check);
        if (View_Check) transform.SetAsLastSibling();
    }

    public void Result_UI_Init(GAMEPLAY_Script? controller)
    {
        if (controller != null) GamePlay_Script = controller;
        var game = GamePlay_Script;
        var hub = Link_Script.i;
        Panel_View(true);
        foreach (var go in new[] { Rank_OJ, Score_OJ, EXP_OJ, Reward_OJ, MainMenu_Move_Button_OJ, Again_Button_OJ, Next_Stage_Button_OJ })
            go?.SetActive(false);

        var mode = hub.Play_Mode;
        Boss_Clear_OJ?.SetActive(mode == PLAY_MODE.BOSS);
        Watch_Replay_Button_OJ?.SetActive(BattleReplay.Can_Watch_This_Battle);
        if (mode == PLAY_MODE.STAGE)
        {
            foreach (var go in new[] { Rank_OJ, Score_OJ, EXP_OJ, Reward_OJ, MainMenu_Move_Button_OJ, Again_Button_OJ, Next_Stage_Button_OJ })
                go?.SetActive(true);
            if (hub.Now_Play_Stage <= 2)
            {
                Again_Button_OJ?.SetActive(false);
                Next_Stage_Button_OJ?.SetActive(false);
            }
        }
        else if (mode == PLAY_MODE.BOSS)
        {
            foreach (var go in new[] { Score_OJ, EXP_OJ, Reward_OJ, MainMenu_Move_Button_OJ })
                go?.SetActive(true);
        }

        if (game != null && mode == PLAY_MODE.STAGE)
        {
            int row = Math.Clamp(game.Result_Rank, 1, 6) - 1;
            Set(Stage_Text, "No." + hub.Now_Play_Stage);
            if (Rank_Slider != null) Rank_Slider.value = Rank_Slider_Value[row];
            if (Rank_Slider_Image != null)
                Rank_Slider_Image.color = new Color(hub.Blood_Color[row, 0] / 255f, hub.Blood_Color[row, 1] / 255f, hub.Blood_Color[row, 2] / 255f, 1f);
            Set(Rank_Text, hub.Rank_Text[row]);
        }

        if (game != null && (mode == PLAY_MODE.STAGE || mode == PLAY_MODE.BOSS))
        {
            Set(Kill_Count_Text, Comma(game.Result_Kill_Count));
            Set(HeadShot_Count_Text, Comma(game.Result_Head_Shot_Count));
            Set(HeadShot_Combe_Count_Text, Comma(game.Result_Max_Head_Shot_Count));
            Set(Scroe_Count_Text, Comma(game.Result_Score));
            Set(EXP_Count_Text, Comma(game.Result_Exp));
            Coin_Img_OJ?.SetActive(mode == PLAY_MODE.STAGE);
            Gold_Img_OJ?.SetActive(mode == PLAY_MODE.BOSS);
            Set(Reward_Count_Text, Comma(game.Result_Reward_Coin));
            if (game.Result_Reward_Coin > 0)
                Core.GameSound.Play(mode == PLAY_MODE.STAGE ? Content.Sound.SoundNumbers.COIN_GET : Content.Sound.SoundNumbers.GOLD_GET);
        }

        Mission_Reward_Checking();
        AD_One_View_Check = false;
        AD_Button_View_Check();
        Other_Panel_Check = false;
    }

    protected override void Update()
    {
        AD_Button_View_Check();
        // Only when nothing lies over it: an advertisement, an error or a notice closes first.
        if (!Other_Panel_Check && Time.frameCount != Other_Panel_Closed_Frame && OBJECT_SIBLING_Script.i.ESC_Key_Event(transform))
            Button_Up_Event("MainMenu_Move_Button");
    }

    public void AD_Button_View_Check() =>
        Ad_Button_OJ?.SetActive(!AD_One_View_Check && Services.AdMob_Script.i.AD_IsLoad_Check(Services.AD_KIND.REWARD));

    /// <summary>Marks the main-menu button when a mission reward waits to be collected.</summary>
    public void Mission_Reward_Checking() => MainMenu_New_Icon_OJ?.SetActive(Link_Script.i.Mission_Ready_Any());

    static string Comma(int value) => Link_Script.i.String_Format(STRING_FORMAT.INTEGER_COMMA, value);

    static void Set(UIText? text, string value)
    {
        if (text != null) text.text = value;
    }
}
