using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.UI;

namespace Holdout.Game.Content.Ui;

/// <summary>
/// The frame around the button that holds the pad's focus: a gold border lined in dark, with a soft halo and a faint fill,
/// breathing slowly so it reads as "selected" and not as a pressed button. It lives on a canvas of its own above
/// every scene and panel (below the scene fade) and takes no pointers.
/// </summary>
public sealed class FocusHighlight : Behaviour
{
    public const int Sorting_Order = 9000;
    /// <summary>Reference units between the button's edge and the border.</summary>
    public const float Margin = 5f;
    public const float Border = 4f;
    public const float Halo = 9f;

    static FocusHighlight? s_Instance;

    RectTransform? frame;
    readonly List<Image> borders = new();
    readonly List<Image> halos = new();
    Image? fill;

    /// <summary>The highlight's frame while it is shown (tests and screenshots read where it stands).</summary>
    public RectTransform? Frame => frame is { } f && f.gameObject.activeSelf ? f : null;

    /// <summary>Makes the highlight once; it survives scene loads.</summary>
    public static FocusHighlight Ensure()
    {
        if (s_Instance != null && IsAlive(s_Instance)) return s_Instance;
        var go = new GameObject("Focus_Highlight", isUi: true);
        DontDestroyOnLoad(go);
        go.AddComponent<Canvas>().sortingOrder = Sorting_Order;
        s_Instance = go.AddComponent<FocusHighlight>();
        s_Instance.Build();
        return s_Instance;
    }

    void Build()
    {
        var node = UiKit.Node("Focus_Frame", transform);
        frame = node.Rect();
        frame.anchorMin = frame.anchorMax = frame.pivot = Vector2.Zero;
        fill = UiKit.Image(frame, "Focus_Fill", UiStyle.Accent.WithAlpha(0.1f), "white");
        fill.gameObject.Rect().Stretch();
        Edges("Focus_Halo", Halo, Halo, halos);
        Edges("Focus_Border", Border, 0f, borders);
        // A dark line inside the gold one keeps the frame visible on gold buttons too.
        var inner = new List<Image>();
        Edges("Focus_Inner", 2f, -Border, inner);
        foreach (var line in inner) line.color = UiStyle.Panel.WithAlpha(0.85f);
        node.SetActive(false);
    }

    /// <summary>
    /// Four bars of a thickness along the frame's edges, their outer side <paramref name="outset"/> beyond it; the
    /// top and bottom bars take the corners, so nothing is drawn twice.
    /// </summary>
    void Edges(string name, float thickness, float outset, List<Image> into)
    {
        for (int side = 0; side < 4; side++)
        {
            var bar = UiKit.Image(frame!, name, UiStyle.Accent, "white");
            var rt = bar.gameObject.Rect();
            (rt.anchorMin, rt.anchorMax, rt.pivot, rt.anchoredPosition) = side switch
            {
                0 => (new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1f), new Vector2(0, outset)),
                1 => (Vector2.Zero, new Vector2(1, 0), new Vector2(0.5f, 0f), new Vector2(0, -outset)),
                2 => (Vector2.Zero, new Vector2(0, 1), new Vector2(0f, 0.5f), new Vector2(-outset, 0)),
                _ => (new Vector2(1, 0), Vector2.One, new Vector2(1f, 0.5f), new Vector2(outset, 0)),
            };
            rt.sizeDelta = side < 2
                ? new Vector2(2 * outset, thickness)
                : new Vector2(thickness, 2 * outset - 2 * thickness);
            into.Add(bar);
        }
    }

    protected override void LateUpdate()
    {
        if (frame == null) return;
        bool show = FocusNavigator.shown && FocusNavigator.focused is { } target && IsAlive(target);
        if (frame.gameObject.activeSelf != show) frame.gameObject.SetActive(show);
        if (!show) return;
        float scale = Canvas.ScaleFactorFor(Screen.width, Screen.height);
        var rect = FocusNavigator.focusedRect;
        frame.anchoredPosition = new Vector2(rect.x / scale - Margin, rect.y / scale - Margin);
        frame.sizeDelta = new Vector2(rect.width / scale + 2 * Margin, rect.height / scale + 2 * Margin);
        // A slow breath on the unscaled clock: a paused battle's menus still show it.
        float breath = 0.5f + 0.5f * MathF.Sin(Time.unscaledTime * 4f);
        foreach (var b in borders) b.color = UiStyle.Accent.WithAlpha(0.75f + 0.25f * breath);
        foreach (var h in halos) h.color = UiStyle.Accent.WithAlpha(0.12f + 0.14f * breath);
        if (fill != null) fill.color = UiStyle.Accent.WithAlpha(0.06f + 0.06f * breath);
    }
}
