using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.UI;
using Holdout.Game.Content.Ui;
using Holdout.Game.Core;
using Holdout.Game.Data;
using static Holdout.Game.Content.Ui.Anchors;

namespace Holdout.Game.Content.Prefabs;

/// <summary>Parts the menu panels share: the window title, the close button, icons and sub-dialogs.</summary>
public static class PanelParts
{
    public static UIText Title(Transform window, int key, float width)
    {
        var title = UiKit.Localised(window, "Title_Text", key, UiStyle.Title_Font, UiStyle.Accent, bold: true);
        title.outlineWidth = 2f;
        title.gameObject.Rect().SetAnchor(Top, new Vector2(width, 56), new Vector2(0, -18));
        return title;
    }

    public static Button_Script Close_Button(Transform window, Transform root, string name = "Exit_Button")
    {
        var close = UiKit.Icon_Button(window, name, root, "icon_close", 56);
        close.gameObject.Rect().SetAnchor(Top_Right, new Vector2(56, 56), new Vector2(-18, -18));
        return close;
    }

    public static Image Icon(Transform parent, string name, string icon, float size, Vector2 anchor, Vector2 position)
    {
        var image = UiKit.Image(parent, name, Color.White, icon);
        image.preserveAspect = true;
        image.gameObject.Rect().SetAnchor(anchor, new Vector2(size, size), position);
        return image;
    }

    /// <summary>
    /// "Watch Replay" with a play icon, in the given corner of the window; built hidden, for the panel to show
    /// when its battle was recorded.
    /// </summary>
    public static GameObject Watch_Replay_Button(Transform window, Transform root, Vector2 corner, Vector2 offset)
    {
        var size = new Vector2(170, 56);
        var watch = UiKit.Button(window, "Watch_Replay_Button", root, size, TEXT_KEY.Watch_Replay, ButtonLook.Secondary);
        watch.gameObject.Rect().SetAnchor(corner, size, offset, corner);
        watch.transform.Find("Label")!.gameObject.Rect().Stretch(44, 4, 8, 4);
        var icon = UiKit.Image(watch.transform, "Watch_Replay_Icon", Color.White, "icon_play");
        icon.preserveAspect = true;
        icon.gameObject.Rect().SetAnchor(Left, new Vector2(28, 28), new Vector2(12, 0), Left);
        watch.gameObject.SetActive(false);
        return watch.gameObject;
    }

    /// <summary>A dialog over its panel: a shade and a window that swallow touches; built hidden.</summary>
    public static (GameObject Root, Transform Window) Dialog(Transform parent, string name, Vector2 size)
    {
        var root = UiKit.Node(name, parent);
        root.Rect().Stretch();
        UiKit.Shade(root.transform, 0.55f).raycastTarget = true;
        var window = UiKit.Window(root.transform, "Window", size).transform;
        root.SetActive(false);
        return (root, window);
    }
}
