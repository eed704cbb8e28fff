using Holdout.Engine;
using Holdout.Engine.UI;
using Holdout.Game.Core;

namespace Holdout.Game.Data;

/// <summary>Fills the UI text of its object from the text table each time the object becomes active.</summary>
public sealed class LANGUAGE_Script : Behaviour
{
    /// <summary>The text key; −1 leaves the text as designed.</summary>
    public int Text_Index = -1;
    public UIText? Language_Text;

    protected override void Awake() => Language_Text = GetComponent<UIText>();

    protected override void OnEnable() => Text_Refresh();

    /// <summary>Fills the text again, for a language changed while it is on show.</summary>
    public void Text_Refresh()
    {
        if (Text_Index == -1) return;
        if (Language_Text == null)
        {
            Debug.LogError("LANGUAGE_Script Error");
            Debug.LogError("텍스트 인덱스 = " + Text_Index);
            Debug.LogError("텍스트 = " + Link_Script.i.Text_Data(Text_Index));
            return;
        }
        Language_Text.text = Link_Script.i.Text_Data(Text_Index);
    }
}
