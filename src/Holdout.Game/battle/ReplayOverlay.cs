using System.Globalization;
using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Replay;
using Holdout.Engine.UI;
using Holdout.Game.Content.Ui;
using Holdout.Game.Core;
using Holdout.Game.Data;

namespace Holdout.Game.Battle;

/// <summary>
/// The small banner over a replay watched in the window: that it is a replay, its speed or that it is paused,
/// and the keys. It takes no touches and changes nothing the recorded run reads.
/// </summary>
public sealed class ReplayOverlay : Behaviour
{
    // Above the scenes' canvases and panels, below the save notice and the scene fade.
    const int Sorting_Order = 8900;

    UIText? state_Text;
    UIText? keys_Text;
    ReplayWatch? watch;
    int shown_Language = -1;

    /// <summary>Puts the banner up for <paramref name="pace"/>, over every scene of the run.</summary>
    public static ReplayOverlay Show(ReplayWatch pace)
    {
        var go = new GameObject("Replay_Overlay", isUi: true);
        DontDestroyOnLoad(go);
        go.AddComponent<Canvas>().sortingOrder = Sorting_Order;
        var overlay = go.AddComponent<ReplayOverlay>();
        overlay.watch = pace;
        overlay.Build();
        pace.Changed += overlay.Refresh;
        overlay.Refresh();
        return overlay;
    }

    public string Text => $"{state_Text?.text} {keys_Text?.text}";

    void Build()
    {
        var back = UiKit.Image(transform, "Replay_Banner", UiStyle.Panel.WithAlpha(0.82f), UiStyle.Panel_Sprite);
        // Top left, under the window's edge: the battle's own status sits top centre and top right.
        back.gameObject.Rect().SetAnchor(new Vector2(0f, 1f), new Vector2(470, 62), new Vector2(12, -118), new Vector2(0f, 1f));
        var mark = UiKit.Image(back.transform, "Replay_Mark", UiStyle.Danger);
        mark.gameObject.Rect().SetAnchor(new Vector2(0f, 0.5f), new Vector2(8, 46), new Vector2(10, 0), new Vector2(0f, 0.5f));
        state_Text = UiKit.Text(back.transform, "Replay_State_Text", "", 21, UiStyle.Text, TextAnchor.MiddleLeft, bold: true);
        state_Text.gameObject.Rect().Stretch(28, 28, 10, 4);
        keys_Text = UiKit.Text(back.transform, "Replay_Keys_Text", "", 14, UiStyle.Text_Dim, TextAnchor.MiddleLeft);
        keys_Text.gameObject.Rect().Stretch(28, 5, 10, 34);
    }

    protected override void Update()
    {
        if (Link_Script.Exists && Link_Script.i.Option_Language != shown_Language) Refresh();
    }

    void Refresh()
    {
        if (state_Text == null || keys_Text == null || watch == null || !Link_Script.Exists) return;
        var hub = Link_Script.i;
        shown_Language = hub.Option_Language;
        string label = hub.Text_Data(TEXT_KEY.Replay_Label);
        state_Text.text = watch.Paused
            ? label + "  ·  " + hub.Text_Data(TEXT_KEY.Replay_Paused)
            : label + "  ·  ×" + watch.Speed.ToString("0.#", CultureInfo.InvariantCulture);
        keys_Text.text = hub.Text_Data(TEXT_KEY.Replay_Keys);
    }
}
