using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Core;

namespace Holdout.Game.Battle;

/// <summary>The battle buttons and the back key, turned into controller operations.</summary>
public sealed partial class GAME_UI_Script : IButton_Event_Receiver
{
    public const float Shot_Button_Pressed_Scale = 0.85f;

    public void Button_Down_Event(string Button_OJ_Name)
    {
        var battle = GamePlay_Script;
        if (battle == null) return;
        switch (Button_OJ_Name)
        {
            case "Shot_Button":
                if (Link_Script.i.Auto_Shot_Check) break;
                if (Shot_Button_Img_OJ != null) Shot_Button_Img_OJ.transform.localScale = new Vector3(Shot_Button_Pressed_Scale);
                battle.Shot_Button_Down_Check = true;
                break;
            case "Reload_Button":
                battle.Reload_Button_Event();
                break;
            case "Granade_Button":
                battle.Grenade_Button_Event();
                break;
            case "GunChange_Button":
                battle.Weapon_Change_Button_Event();
                break;
            case "Zoom_Button":
                battle.ZoomIn_Button_Event();
                break;
            case "Auto_Shot_Button":
                Auto_Shot_Check_Button_Event();
                break;
        }
    }

    public void Button_Up_Event(string Button_OJ_Name)
    {
        var battle = GamePlay_Script;
        if (battle == null) return;
        switch (Button_OJ_Name)
        {
            case "Shot_Button":
                if (Link_Script.i.Auto_Shot_Check) break;
                if (Shot_Button_Img_OJ != null) Shot_Button_Img_OJ.transform.localScale = Vector3.One;
                battle.Shot_Button_Down_Check = false;
                break;
            case "Option_Button":
                battle.Option_Button_Event();
                break;
        }
    }

    public void Magazine_Info_Text_Operation()
    {
        if (GamePlay_Script != null) Magazine_Info_Show(GamePlay_Script.Player_Magazine_NOW(), GamePlay_Script.Player_Totoal_Bullet());
    }

    public static bool ESC_Key_Check() => Input.BackKeyDown;

    protected override void Update()
    {
        if (!ESC_Key_Check() || GamePlay_Script == null || Covered()) return;
        if (GamePlay_Script.GamePlay_State == (int)GAMEPLAY_STATE.GAME_PLAY)
            Button_Up_Event("Option_Button");
    }

    /// <summary>
    /// Whether a shown panel lies over the HUD (an advertisement still open after its reward): the back key is
    /// then that panel's. Hidden panels and what is no panel (damage numbers) do not count.
    /// </summary>
    internal bool Covered()
    {
        var parent = transform.parent;
        if (parent == null) return false;
        for (int i = transform.GetSiblingIndex() + 1; i < parent.childCount; i++)
            if (parent.GetChild(i).gameObject is { activeSelf: true } above && above.GetComponent<IButton_Event_Receiver>() != null)
                return true;
        return false;
    }
}
