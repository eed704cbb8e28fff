using Holdout.Engine;
using Holdout.Engine.UI;
using Holdout.Game.Core;

namespace Holdout.Game.Battle;

/// <summary>
/// The battle tutorial: pages shown in order while the battle lets the player try what the page on show
/// explains (<see cref="Now_Index"/> is read by the battle). A page is left by "Next_Button" (or the back key)
/// once its wait is over, or by itself when it is an <see cref="TUTORIAL_NEXT_TYPE.AUTO"/> page.
/// </summary>
public sealed class TUTORIAL_UI_Script : Behaviour, IButton_Event_Receiver
{
    public TUTORIAL_LIST_DATA[] Tutorial_List_Data = Array.Empty<TUTORIAL_LIST_DATA>();
    public int Now_Index;
    public int List_OJ_Length;
    public Delegate_Void? UI_Exit_Del;

    /// <summary>"Next_Button" ("Tap to continue"): shown only while the page on show can be left by it.</summary>
    public GameObject? Next_Button_OJ;
    /// <summary>The time left on an <see cref="TUTORIAL_NEXT_TYPE.AUTO"/> page, as a bar that empties.</summary>
    public Image? Auto_Gauge_Img;
    public UIText? Page_Number_Text;

    float pageTime;
    bool closed;

    public void UI_Init(Delegate_Void? Del_Void)
    {
        UI_Exit_Del = Del_Void;
        Now_Index = 0;
        List_OJ_Length = Tutorial_List_Data.Length;
        Tutorial_View(0);
        OBJECT_SIBLING_Script.i.OJ_View(transform, true);
    }

    protected override void Update()
    {
        Tutorial_Operation();
        if (!closed && OBJECT_SIBLING_Script.i.ESC_Key_Event(transform)) Button_Up_Event("Next_Button");
        if (!closed) Next_Button_View();
    }

    public void Tutorial_Operation()
    {
        if (closed || Now_Index >= List_OJ_Length) return;
        var page = Tutorial_List_Data[Now_Index];
        page.Wait_Time -= Time.deltaTime;
        if (page.Wait_Time > 0f) return;
        page.Wait_Time = 0f;
        if (page.Next_Type == TUTORIAL_NEXT_TYPE.AUTO) Next_List_Init();
    }

    public void Button_Down_Event(string Button_OJ_Name) { }

    public void Button_Up_Event(string Button_OJ_Name)
    {
        if (closed || Button_OJ_Name != "Next_Button" || Now_Index >= List_OJ_Length) return;
        var page = Tutorial_List_Data[Now_Index];
        if (page.Wait_Time <= 0f && page.Next_Type != TUTORIAL_NEXT_TYPE.AUTO) Next_List_Init();
    }

    public void Tutorial_View(int View_Index)
    {
        foreach (var page in Tutorial_List_Data) page.List_OJ?.SetActive(false);
        if (View_Index < 0 || View_Index >= Tutorial_List_Data.Length) return;
        Tutorial_List_Data[View_Index].List_OJ?.SetActive(true);
        Debug.Log("tutorial: page " + View_Index);
        pageTime = Tutorial_List_Data[View_Index].Wait_Time;
        if (Page_Number_Text != null) Page_Number_Text.text = (View_Index + 1) + " / " + Tutorial_List_Data.Length;
        Next_Button_View();
    }

    public void Next_List_Init()
    {
        Now_Index += 1;
        if (Now_Index < List_OJ_Length)
        {
            Tutorial_View(Now_Index);
            return;
        }
        closed = true;
        var exit = UI_Exit_Del;
        UI_Exit_Del = null;
        exit?.Invoke();
        Destroy(gameObject);
    }

    /// <summary>Whether "Next_Button" would leave the page on show now.</summary>
    public bool Next_Button_Ready() =>
        Now_Index < List_OJ_Length && Tutorial_List_Data[Now_Index] is { Wait_Time: <= 0f, Next_Type: TUTORIAL_NEXT_TYPE.BUTTON };

    void Next_Button_View()
    {
        if (Now_Index >= List_OJ_Length) return;
        var page = Tutorial_List_Data[Now_Index];
        bool ready = Next_Button_Ready();
        if (Next_Button_OJ != null && Next_Button_OJ.activeSelf != ready) Next_Button_OJ.SetActive(ready);
        if (Auto_Gauge_Img == null) return;
        bool auto = page.Next_Type == TUTORIAL_NEXT_TYPE.AUTO;
        var gauge = Auto_Gauge_Img.transform.parent?.gameObject ?? Auto_Gauge_Img.gameObject;
        if (gauge.activeSelf != auto) gauge.SetActive(auto);
        if (auto) Auto_Gauge_Img.fillAmount = pageTime > 0f ? page.Wait_Time / pageTime : 0f;
    }
}
