using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.UI;
using Holdout.Game.Platform;

namespace Holdout.Game.Content.Hud;

/// <summary>
/// Switches the battle buttons' key badges between the keyboard's keys and the gamepad's buttons, whichever the
/// player touched last, so the hints always name what is in the player's hands.
/// </summary>
public sealed class PadBadges : Behaviour
{
    /// <summary>The width of a badge for a label: a margin and a letter's width each.</summary>
    public static float Badge_Width(string label) => 14 + label.Length * 9;

    readonly List<(UIText Text, string Key, string? Pad)> badges = new();
    bool? showingPad;

    protected override void Start() => Find_Badges();

    protected override void LateUpdate()
    {
        bool pad = Input.gamepadInUse;
        if (showingPad == pad) return;
        showingPad = pad;
        foreach (var (text, key, padLabel) in badges)
        {
            string label = pad && padLabel != null ? padLabel : key;
            text.text = label;
            if (text.transform.parent is RectTransform badge)
                badge.sizeDelta = new Vector2(Badge_Width(label), badge.sizeDelta.Y);
        }
    }

    /// <summary>The "Key" text of each button's badge, with the key it shows now and the pad's name for that button.</summary>
    void Find_Badges()
    {
        badges.Clear();
        Collect(transform);
    }

    void Collect(Transform t)
    {
        for (int i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i);
            if (child.name == "Key_Hint" && child.FindDeep("Key")?.gameObject.GetComponent<UIText>() is { } text)
                badges.Add((text, text.text, BattlePadBindings.Label_For(t.name)));
            else
                Collect(child);
        }
    }
}
