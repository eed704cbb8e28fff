using Holdout.Engine;
using Holdout.Engine.UI;
using Holdout.Game.Content.Ui;

namespace Holdout.Game.Battle;

/// <summary>The panel's pages behind their tabs, and the value written beside each slider.</summary>
public sealed partial class OPTION_UI_Script
{
    /// <summary>The pages in tab order: General, Controls, Keys.</summary>
    public readonly List<GameObject> Pages = new();
    /// <summary>Each tab's highlight (shown on the open page's tab) and its label.</summary>
    public readonly List<(GameObject Selected, UIText Label)> Page_Tabs = new();
    public readonly List<(Slider Slider, UIText Value, Func<float, string> Format)> Slider_Values = new();

    public int Page_Index { get; private set; }

    public void Page_View(int index)
    {
        if (index < 0 || index >= Pages.Count) return;
        Key_Capture_Cancel();
        Page_Index = index;
        for (int i = 0; i < Pages.Count; i++) Pages[i].SetActive(i == index);
        for (int i = 0; i < Page_Tabs.Count; i++)
        {
            Page_Tabs[i].Selected.SetActive(i == index);
            Page_Tabs[i].Label.color = i == index ? UiStyle.Button_Text(ButtonLook.Primary) : UiStyle.Text_Dim;
        }
    }

    bool Page_Button_Up_Event(string Button_OJ_Name)
    {
        int index = Array.IndexOf(Content.Prefabs.OptionPanelPrefab.Page_Buttons, Button_OJ_Name);
        if (index < 0) return false;
        Page_View(index);
        return true;
    }

    readonly List<float> shownValues = new();

    /// <summary>Writes each slider's value beside it, only when it moved.</summary>
    void Slider_Values_Show()
    {
        for (int i = 0; i < Slider_Values.Count; i++)
        {
            var (slider, value, format) = Slider_Values[i];
            if (i == shownValues.Count) shownValues.Add(float.NaN);
            if (shownValues[i] == slider.value) continue;
            shownValues[i] = slider.value;
            value.text = format(slider.value);
        }
    }
}
