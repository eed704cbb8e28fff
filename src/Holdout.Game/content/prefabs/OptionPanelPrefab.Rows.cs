using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.UI;
using Holdout.Game.Battle;
using Holdout.Game.Content.Ui;
using static Holdout.Game.Content.Ui.Anchors;

namespace Holdout.Game.Content.Prefabs;

public static partial class OptionPanelPrefab
{
    static UIText Label(Transform page, string name, int key, float y)
    {
        var label = UiKit.Localised(page, name + "_Label", key, UiStyle.Body_Font, UiStyle.Text, TextAnchor.MiddleLeft, bold: true);
        label.gameObject.Rect().SetAnchor(Top_Left, new Vector2(310, 48), new Vector2(40, y), new Vector2(0f, 0.5f));
        return label;
    }

    /// <summary>A labelled slider: a gauge that fills to the value, a knob on it and the value written beside it.</summary>
    static Slider Slider_Row(Transform page, OPTION_UI_Script ui, string name, int key, float y, Func<float, string> format,
        float min = 0f, float max = 1f)
    {
        Label(page, name, key, y);
        var fill = UiKit.Gauge(page, name + "_Slider", new Vector2(300, 26), UiStyle.Accent);
        var frame = fill.transform.parent!.gameObject;
        frame.Rect().SetAnchor(Top_Right, new Vector2(300, 26), new Vector2(-140, y), new Vector2(1f, 0.5f));
        frame.GetComponent<Image>()!.raycastTarget = true;
        var knob = UiKit.Image(frame.transform, "Handle", Color.White, "slider_knob");
        knob.gameObject.Rect().SetAnchor(new Vector2(0f, 0.5f), new Vector2(38, 38), Vector2.Zero, Centre);
        var slider = frame.AddComponent<Slider>();
        (slider.minValue, slider.maxValue) = (min, max);
        slider.fillImage = fill;
        slider.handleRect = knob.gameObject.Rect();
        var value = UiKit.Text(page, name + "_Value_Text", "", UiStyle.Body_Font, UiStyle.Accent, TextAnchor.MiddleRight, bold: true);
        value.gameObject.Rect().SetAnchor(Top_Right, new Vector2(84, 40), new Vector2(-40, y), new Vector2(1f, 0.5f));
        ui.Slider_Values.Add((slider, value, format));
        return slider;
    }

    /// <summary>
    /// A labelled two-state button: the "on" face filled with the accent, the "off" face a dim outline, one shown at
    /// a time, so the state reads at a glance.
    /// </summary>
    static (GameObject On, GameObject Off) Toggle_Row(Transform page, Transform root, string name, int key, int onKey, int offKey, float y)
    {
        Label(page, name, key, y);
        var size = new Vector2(240, 48);
        var button = UiKit.Button(page, name + "_Button", root, size, -1, ButtonLook.Secondary);
        button.gameObject.Rect().SetAnchor(Top_Right, size, new Vector2(-58, y), new Vector2(1f, 0.5f));
        // The button itself is only the touch area: each face draws its own look.
        button.GetComponent<Image>()!.color = Color.White.WithAlpha(0f);
        var on = UiKit.Image(button.transform, name + "_ON_OJ", UiStyle.Accent, UiStyle.Button_Sprite(ButtonLook.Primary));
        on.gameObject.Rect().Stretch();
        var onText = UiKit.Localised(on.transform, "Label", onKey, 22, UiStyle.Button_Text(ButtonLook.Primary), bold: true);
        onText.gameObject.Rect().Stretch(12, 4, 12, 4);
        var off = UiKit.Image(button.transform, name + "_OFF_OJ", new Color(0.05f, 0.06f, 0.09f, 0.55f), "white");
        off.gameObject.Rect().Stretch();
        Outline(off.transform, UiStyle.Text_Dim.WithAlpha(0.75f));
        var offText = UiKit.Localised(off.transform, "Label", offKey, 22, UiStyle.Text_Dim, bold: true);
        offText.gameObject.Rect().Stretch(12, 4, 12, 4);
        return (on.gameObject, off.gameObject);
    }

    static void Outline(Transform box, Color color)
    {
        const float w = 2f;
        (string Name, Vector2 Anchor, bool Across)[] edges =
            { ("Top", new(0.5f, 1f), true), ("Bottom", new(0.5f, 0f), true), ("Left", new(0f, 0.5f), false), ("Right", new(1f, 0.5f), false) };
        foreach (var (edge, anchor, across) in edges)
        {
            var line = UiKit.Image(box, "Outline_" + edge, color, "white").gameObject.Rect();
            line.anchorMin = across ? new Vector2(0f, anchor.Y) : new Vector2(anchor.X, 0f);
            line.anchorMax = across ? new Vector2(1f, anchor.Y) : new Vector2(anchor.X, 1f);
            line.pivot = anchor;
            line.anchoredPosition = Vector2.Zero;
            line.sizeDelta = across ? new Vector2(0f, w) : new Vector2(w, 0f);
        }
    }

    /// <summary>The language row: the language's own name between a back and a forward arrow.</summary>
    static UIText Language_Row(Transform page, Transform root, float y)
    {
        Label(page, "Language", Data.TEXT_KEY.Language, y);
        var prev = UiKit.Button(page, "Language_Prev_Button", root, new Vector2(48, 48), -1, ButtonLook.Secondary);
        prev.gameObject.Rect().SetAnchor(Top_Right, new Vector2(48, 48), new Vector2(-392, y), new Vector2(1f, 0.5f));
        Arrow(prev.transform, "<");
        var next = UiKit.Button(page, "Language_Next_Button", root, new Vector2(48, 48), -1, ButtonLook.Secondary);
        next.gameObject.Rect().SetAnchor(Top_Right, new Vector2(48, 48), new Vector2(-58, y), new Vector2(1f, 0.5f));
        Arrow(next.transform, ">");
        var name = UiKit.Text(page, "Language_Name_Text", "English", UiStyle.Body_Font, UiStyle.Accent, bold: true);
        name.gameObject.Rect().SetAnchor(Top_Right, new Vector2(270, 48), new Vector2(-114, y), new Vector2(1f, 0.5f));
        return name;
    }

    static void Arrow(Transform button, string glyph)
    {
        var text = UiKit.Text(button, "Arrow", glyph, 28, UiStyle.Text, bold: true);
        text.gameObject.Rect().Stretch();
    }

    static GameObject Note(Transform page, string name, int key, float y)
    {
        var note = UiKit.Localised(page, name, key, 17, UiStyle.Accent.WithAlpha(0.9f), TextAnchor.MiddleLeft);
        note.gameObject.Rect().SetAnchor(Top_Left, new Vector2(Window_Size.X - 96, 30), new Vector2(40, y), new Vector2(0f, 0.5f));
        return note.gameObject;
    }
}
