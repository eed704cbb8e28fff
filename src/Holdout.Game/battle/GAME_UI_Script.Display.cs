using System.Globalization;
using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Core;

namespace Holdout.Game.Battle;

public sealed partial class GAME_UI_Script
{
    public void Aim_OJ_Active(bool View_Check)
    {
        Aim_Spot?.SetActive(View_Check);
        Aim_UP?.SetActive(View_Check);
        Aim_DOWN?.SetActive(View_Check);
        Aim_LEFT?.SetActive(View_Check);
        Aim_RIGHT?.SetActive(View_Check);
    }

    public void Aim_Move_Init(float _Move_Distance)
    {
        float d = _Move_Distance;
        if (Aim_UP != null) Aim_UP.transform.localPosition = new Vector3(0, d, 0);
        if (Aim_DOWN != null) Aim_DOWN.transform.localPosition = new Vector3(0, -d, 0);
        if (Aim_LEFT != null) Aim_LEFT.transform.localPosition = new Vector3(-d, 0, 0);
        if (Aim_RIGHT != null) Aim_RIGHT.transform.localPosition = new Vector3(d, 0, 0);
    }

    public void Aim_Color_Change(AIM_COLOR_STATE Aim_Color_State)
    {
        var color = Aim_Color_State == AIM_COLOR_STATE.RED ? new Color(1, 0, 0, 1) : new Color(1, 1, 1, 1);
        foreach (var image in new[] { Aim_Spot_Color, Aim_UP_Color, Aim_DOWN_Color, Aim_LEFT_Color, Aim_RIGHT_Color })
            if (image != null) image.color = color;
    }

    public void Weapon_Name_Init(string Weapon_Name) => Set(Player_Weapon_Name_Text, Weapon_Name);

    /// <summary>Shows the magazine and reserve of the weapon in hand.</summary>
    // Shown every frame: the text is made again only when a count changes.
    (int, int) Magazine_Shown = (int.MinValue, int.MinValue);

    public void Magazine_Info_Show(int Magazine_NOW, int Totoal_Bullet)
    {
        if (Magazine_Shown == (Magazine_NOW, Totoal_Bullet) || Player_Bullet_Info_Text == null) return;
        Magazine_Shown = (Magazine_NOW, Totoal_Bullet);
        Set(Player_Bullet_Info_Text, Magazine_NOW.ToString(CultureInfo.InvariantCulture) + "/" + Totoal_Bullet.ToString(CultureInfo.InvariantCulture));
    }

    public void Player_HP_Init(float Now_HP, float Max_HP) =>
        Set(Player_HP_Text, Link_Script.i.String_Format(STRING_FORMAT.INTEGER_COMMA, Player_HP_Shown(Now_HP)));

    /// <summary>Health as a whole number, rounded (blows of fractional power leave 99.6, which reads 100); 1 while any is left.</summary>
    public static int Player_HP_Shown(float Now_HP)
    {
        if (Now_HP <= 0f) return 0;
        return Math.Max(1, (int)MathF.Round(Now_HP, MidpointRounding.AwayFromZero));
    }

    public void Zombie_Count_UI_Init(int Zombie_Remain_Kill, int Zombie_Max_Make)
    {
        if (Zombie_Count_Slider != null)
            Zombie_Count_Slider.value = Zombie_Max_Make > 0 ? (float)(Zombie_Max_Make - Zombie_Remain_Kill) / Zombie_Max_Make : 0f;
        Set(Zombie_Count_text, Zombie_Remain_Kill + "/" + Zombie_Max_Make);
    }

    public void Item_Count_UI_Init(int Grenade_Count, int Shield_Count)
    {
        Set(Item_Grenade_Count_Text, "x" + Grenade_Count);
        Set(Item_Shield_Count_Text, "x" + Shield_Count);
    }

    public void Rank_UI_Init(float Game_Rank)
    {
        float v = MathX.Clamp01(Game_Rank * 0.01f);
        if (Rank_Slider != null)
        {
            Rank_Slider.value = v;
            v = Rank_Slider.value;
        }
        int k = v == 0f ? 0 : v <= 0.2f ? 1 : v <= 0.4f ? 2 : v <= 0.6f ? 3 : v <= 0.8f ? 4 : 5;
        var hub = Link_Script.i;
        Set(Rank_Text, hub.Rank_Text[k]);
        if (Rank_Slider_Image != null)
            Rank_Slider_Image.color = new Color(hub.Blood_Color[k, 0] / 255f, hub.Blood_Color[k, 1] / 255f, hub.Blood_Color[k, 2] / 255f, 1f);
    }

    public void Damage_Effect(bool Shield_Check) => Restart(Shield_Check ? Shield_Damage_Img_OJ : Damage_Img_OJ);

    public void Kill_UI_View(bool Head_Shot_Check, int Head_Shot_Count)
    {
        if (!Head_Shot_Check)
        {
            Restart(Normal_Kill_UI_OJ);
            return;
        }
        Restart(Head_Kill_Text_OJ);
        Set(Head_Kill_Count_Text, Head_Shot_Count.ToString(CultureInfo.InvariantCulture));
    }

    public void Stage_Clear_Text_View()
    {
        if (Stage_Clear_OJ != null && !Stage_Clear_OJ.activeSelf) Restart(Stage_Clear_OJ);
    }

    public void Survival_Wave_Count_Text_Init(int Wave_Count)
    {
        var text = Wave_Count.ToString(CultureInfo.InvariantCulture);
        if (Wave_Count > Link_Script.i.Survival_Best_Wave) Set(Survival_Wave_Best_Count_Text, text);
        Set(Survival_Wave_Count_Text, text);
        Survival_Wave_Count_Tween?.Tween_Start();
    }

    public void Survival_Score_Init(int Score_Count)
    {
        var hub = Link_Script.i;
        var text = hub.String_Format(STRING_FORMAT.INTEGER_COMMA, Score_Count);
        if (Score_Count > hub.Survival_Best_Score) Set(Survival_Score_Best_Count_Text, text);
        Set(Survival_Score_Count_Text, text);
    }

    public void Boss_HP_Init(float Now_HP, float Max_HP)
    {
        if (Boss_HP_Gauge_Img != null) Boss_HP_Gauge_Img.fillAmount = Max_HP > 0f ? Now_HP / Max_HP : 0f;
    }

    /// <summary>Shows or hides the stage boss bar; a boss stage shows it once its boss is made, at the stage's level.</summary>
    public void Stage_Boss_UI_View(bool View_Check)
    {
        if (View_Check) Set(Stage_Boss_Level_Text, "Lv." + Link_Script.i.Now_Play_Stage.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Stage_Boss_UI_OJ?.SetActive(View_Check);
    }

    public void Stage_Boss_HP_Init(float Now_HP, float Max_HP)
    {
        if (Stage_Boss_HP_Gauge_Img != null) Stage_Boss_HP_Gauge_Img.fillAmount = Max_HP > 0f ? Now_HP / Max_HP : 0f;
    }

    public void Auto_Shot_Check_Init()
    {
        bool auto = Link_Script.i.Auto_Shot_Check;
        Shot_Button_Img_OJ?.SetActive(!auto);
        Auto_Shot_Check_Img_OJ?.SetActive(auto);
    }

    public void Auto_Shot_Check_Button_Event()
    {
        var hub = Link_Script.i;
        hub.Auto_Shot_Check = !hub.Auto_Shot_Check;
        hub.Player_Data_Save();
        Auto_Shot_Check_Init();
    }
}
