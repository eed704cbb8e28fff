using Holdout.Engine;
using Holdout.Engine.UI;
using Holdout.Game.Core;

namespace Holdout.Game.Menu;

/// <summary>
/// The notice that progress has made a weapon available to buy, or has handed one over owned.
/// </summary>
public sealed class UNLOCK_UI_Script : Behaviour, IButton_Event_Receiver
{
    /// <summary>Weapons whose notice carries the weapon's own description text (keyed by the weapon index).</summary>
    public static readonly int[] Info_Text_Weapons = { 10000, 11000, 12100, 13100, 13300, 14000, 15200, 17000, 19001 };

    public Image? Weapon_Img;
    public GameObject? Unlock_Text_OJ;
    public GameObject? Get_Text_OJ;
    public UIText? Unlock_Info_Text;
    public Delegate_Void? UI_Exit_Del;

    /// <param name="Weapon_Unlock_Check">true when the weapon can now be bought; false when it was handed over owned.</param>
    public void UI_Init(int Weapon_Index, bool Weapon_Unlock_Check, Delegate_Void? Del_Void)
    {
        UI_Exit_Del = Del_Void;
        Unlock_Text_OJ?.SetActive(Weapon_Unlock_Check);
        Get_Text_OJ?.SetActive(!Weapon_Unlock_Check);
        if (Weapon_Img != null)
        {
            Weapon_Img.sprite = Link_Script.i.UI_Sprite_Load(SPRITE_FILE.UI, "weapon_" + Weapon_Index);
            Weapon_Img.enabled = Weapon_Img.sprite != null;
        }
        if (Unlock_Info_Text != null && Array.IndexOf(Info_Text_Weapons, Weapon_Index) >= 0)
            Unlock_Info_Text.text = Link_Script.i.Text_Data(Weapon_Index);
        _ = OBJECT_SIBLING_Script.i;
        transform.SetAsLastSibling();
    }

    protected override void Update()
    {
        if (OBJECT_SIBLING_Script.i.ESC_Key_Event(transform)) Button_Up_Event("Exit_Button");
    }

    public void Button_Down_Event(string Button_Name) { }

    public void Button_Up_Event(string Button_Name)
    {
        if (Button_Name != "Exit_Button") return;
        var callback = UI_Exit_Del;
        UI_Exit_Del = null;
        callback?.Invoke();
        Destroy(gameObject);
    }
}
