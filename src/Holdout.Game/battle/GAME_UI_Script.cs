using Holdout.Engine;
using Holdout.Engine.UI;
using Holdout.Game.Core;

namespace Holdout.Game.Battle;

/// <summary>
/// The battle HUD: cross-hair, health, ammunition, items, kill counter, rank bar, kill banners, hurt flashes,
/// survival wave and score, boss bars, the stage-clear text and the battle buttons. It keeps no battle state
/// except the automatic-firing switch, which it stores on the hub.
/// </summary>
public sealed partial class GAME_UI_Script : Behaviour
{
    public GameObject? Aim_Spot, Aim_UP, Aim_DOWN, Aim_LEFT, Aim_RIGHT, Aim_Radius;
    public Image? Aim_Spot_Color, Aim_UP_Color, Aim_DOWN_Color, Aim_LEFT_Color, Aim_RIGHT_Color;

    public UIText? Player_HP_Text;
    public UIText? Player_Weapon_Name_Text;
    public UIText? Player_Bullet_Info_Text;
    public UIText? Item_Grenade_Count_Text;
    public UIText? Item_Shield_Count_Text;

    public GameObject? Zombie_Count_Slider_OJ;
    public Slider? Zombie_Count_Slider;
    public UIText? Zombie_Count_text;

    public GameObject? Shot_Button_Img_OJ;
    public GameObject? Auto_Shot_Check_Img_OJ;

    /// <summary>The reload gauge's frame object and its fill image.</summary>
    public GameObject? Reload_Gauge_OJ;
    public Image? Reload_Gauge_Img;

    public GameObject? Rate_set_OJ;
    public Slider? Rank_Slider;
    public UIText? Rank_Text;
    public Image? Rank_Slider_Image;

    public GameObject? Damage_Img_OJ;
    public GameObject? Shield_Damage_Img_OJ;

    public GameObject? Normal_Kill_UI_OJ;
    public GameObject? Head_Kill_Text_OJ;
    public UIText? Head_Kill_Count_Text;

    public GameObject? Survival_UI_OJ;
    public UIText? Survival_Wave_Best_Count_Text;
    public UIText? Survival_Wave_Count_Text;
    public Tween_Effect_Script? Survival_Wave_Count_Tween;
    public UIText? Survival_Score_Best_Count_Text;
    public UIText? Survival_Score_Count_Text;

    public GameObject? Boss_UI_OJ;
    public Image? Boss_HP_Gauge_Img;
    public UIText? Boss_Level_Text;
    public UIText? Boss_Name_Text;
    public UIText? Stage_Boss_Name_Text;
    public UIText? Stage_Boss_Level_Text;
    public GameObject? Stage_Boss_UI_OJ;
    public Image? Stage_Boss_HP_Gauge_Img;

    public GameObject? Stage_Clear_OJ;

    public GAMEPLAY_Script? GamePlay_Script;

    protected override void Awake()
    {
        GamePlay_Script = GAMEPLAY_Script.Find();
        Aim_Spot_Color = Aim_Spot?.GetComponent<Image>();
        Aim_UP_Color = Aim_UP?.GetComponent<Image>();
        Aim_DOWN_Color = Aim_DOWN?.GetComponent<Image>();
        Aim_LEFT_Color = Aim_LEFT?.GetComponent<Image>();
        Aim_RIGHT_Color = Aim_RIGHT?.GetComponent<Image>();
        Normal_Kill_UI_OJ?.SetActive(false);
        Head_Kill_Text_OJ?.SetActive(false);
        if (Head_Kill_Count_Text != null) Head_Kill_Count_Text.text = "0";
        Auto_Shot_Check_Init();
        Zombie_Count_Slider_OJ?.SetActive(false);
        Rate_set_OJ?.SetActive(false);
        Survival_UI_OJ?.SetActive(false);
        Boss_UI_OJ?.SetActive(false);
        Stage_Boss_UI_OJ?.SetActive(false);

        var hub = Link_Script.i;
        switch (hub.Play_Mode)
        {
            case PLAY_MODE.STAGE:
                Zombie_Count_Slider_OJ?.SetActive(true);
                Rate_set_OJ?.SetActive(true);
                break;
            case PLAY_MODE.BOSS:
                Boss_UI_OJ?.SetActive(true);
                if (Boss_Level_Text != null) Boss_Level_Text.text = "Lv." + hub.Boss_Now_Level;
                break;
            case PLAY_MODE.SURVIVAL:
                Zombie_Count_Slider_OJ?.SetActive(true);
                Survival_UI_OJ?.SetActive(true);
                Set(Survival_Wave_Best_Count_Text, hub.Survival_Best_Wave.ToString(System.Globalization.CultureInfo.InvariantCulture));
                Set(Survival_Wave_Count_Text, "1");
                Survival_Wave_Count_Tween?.Tween_Start();
                Set(Survival_Score_Best_Count_Text, hub.String_Format(STRING_FORMAT.INTEGER_COMMA, hub.Survival_Best_Score));
                Set(Survival_Score_Count_Text, "0");
                break;
        }
    }

    static void Set(UIText? text, string value)
    {
        if (text != null) text.text = value;
    }

    /// <summary>Restarts an object that animates itself when it becomes active.</summary>
    static void Restart(GameObject? go)
    {
        if (go == null) return;
        go.SetActive(false);
        go.SetActive(true);
    }

    public void Panel_View(bool View_Check) => gameObject.SetActive(View_Check);

    public void Reload_Gauge_Img_Init(bool View_Check, float FillAmount)
    {
        Reload_Gauge_OJ?.SetActive(View_Check);
        if (Reload_Gauge_Img != null) Reload_Gauge_Img.fillAmount = MathX.Clamp01(FillAmount);
    }
}
