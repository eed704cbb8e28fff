using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.UI;
using Holdout.Game.Core;
using Holdout.Game.Data;

namespace Holdout.Game.Content.Ui;

/// <summary>Builds UI objects for prefabs and scenes in the game's look.</summary>
public static class UiKit
{
    public const string Ui_Sprites = "101_Image/SpritePacker_UI";

    /// <summary>A UI object under a parent (or a root when the parent is null).</summary>
    public static GameObject Node(string name, Transform? parent)
    {
        var go = new GameObject(name, isUi: true);
        if (parent != null) go.transform.SetParent(parent, false);
        return go;
    }

    public static RectTransform Rect(this GameObject go) => (RectTransform)go.transform;

    /// <summary>A sprite of the game's UI set, or null when it has none of that name.</summary>
    public static Sprite? Sprite(string name) => SpriteLibrary.LoadAtlas(Ui_Sprites)?.GetSprite(name);

    /// <summary>The root of a panel prefab: stretched over the canvas.</summary>
    public static GameObject Panel_Root(string name)
    {
        var go = Node(name, null);
        go.Rect().Stretch();
        return go;
    }

    /// <summary>A full-screen shade that stops touches reaching what lies below.</summary>
    public static Image Shade(Transform parent, float alpha = 0.6f)
    {
        var go = Node("Shade", parent);
        go.Rect().Stretch();
        var image = go.AddComponent<Image>();
        image.color = new Color(0.02f, 0.03f, 0.05f, alpha);
        return image;
    }

    public static Image Image(Transform parent, string name, Color color, string? spriteName = null)
    {
        var go = Node(name, parent);
        var image = go.AddComponent<Image>();
        image.color = color;
        if (spriteName != null && Sprite(spriteName) is { } sprite)
        {
            image.sprite = sprite;
            image.type = sprite.border != Vector4.Zero ? ImageType.Sliced : ImageType.Simple;
        }
        image.raycastTarget = false;
        return image;
    }

    /// <summary>A picture drawn in its own colours; the flat colour stands in only when the sprite is missing.</summary>
    public static Image Picture(Transform parent, string name, string spriteName, Color fallback, float alpha = 1f)
    {
        var image = Image(parent, name, fallback.WithAlpha(alpha), spriteName);
        if (image.sprite != null) image.color = Color.White.WithAlpha(alpha);
        return image;
    }

    /// <summary>A window frame: a sliced panel sprite (or a flat dark box) that takes touches.</summary>
    public static Image Window(Transform parent, string name, Vector2 size)
    {
        var image = Image(parent, name, UiStyle.Panel_Tint, UiStyle.Panel_Sprite);
        if (image.sprite == null) image.color = UiStyle.Panel;
        image.raycastTarget = true;
        image.gameObject.Rect().SetAnchor(new Vector2(0.5f, 0.5f), size, Vector2.Zero);
        return image;
    }

    public static UIText Text(Transform parent, string name, string text, float size, Color color,
        TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false)
    {
        var go = Node(name, parent);
        var label = go.AddComponent<UIText>();
        label.text = text;
        label.fontSize = size;
        label.color = color;
        label.alignment = alignment;
        label.bold = bold;
        return label;
    }

    /// <summary>A text filled from the language table each time it is shown.</summary>
    public static UIText Localised(Transform parent, string name, int textIndex, float size, Color color,
        TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false)
    {
        var label = Text(parent, name, "", size, color, alignment, bold);
        label.gameObject.AddComponent<LANGUAGE_Script>().Text_Index = textIndex;
        return label;
    }

    /// <summary>A button that sends its events to <paramref name="panel"/>; its label comes from the text table.</summary>
    public static Button_Script Button(Transform parent, string name, Transform panel, Vector2 size, int textIndex,
        ButtonLook look = ButtonLook.Primary)
    {
        var image = Image(parent, name, UiStyle.Button_Tint(look), UiStyle.Button_Sprite(look));
        if (image.sprite == null) image.color = UiStyle.Button_Flat(look);
        image.raycastTarget = true;
        image.gameObject.Rect().sizeDelta = size;
        var button = image.gameObject.AddComponent<Button_Script>();
        button.Panel_Transform = panel;
        if (textIndex >= 0)
        {
            var label = Localised(image.transform, "Label", textIndex, UiStyle.Button_Font, UiStyle.Button_Text(look), bold: true);
            label.gameObject.Rect().Stretch(16, 6, 16, 6);
        }
        return button;
    }

    /// <summary>A small square icon button (close, back, settings).</summary>
    public static Button_Script Icon_Button(Transform parent, string name, Transform panel, string iconSprite, float size)
    {
        var button = Button(parent, name, panel, new Vector2(size, size), -1, ButtonLook.Secondary);
        var icon = Image(button.transform, "Icon", Color.White, iconSprite);
        icon.gameObject.Rect().Stretch(size * 0.2f, size * 0.2f, size * 0.2f, size * 0.2f);
        icon.preserveAspect = true;
        return button;
    }

    /// <summary>A gauge: a frame and a horizontally filled bar inside it.</summary>
    public static Image Gauge(Transform parent, string name, Vector2 size, Color fill)
    {
        var back = Image(parent, name, UiStyle.Gauge_Back, UiStyle.Gauge_Frame_Sprite);
        back.gameObject.Rect().sizeDelta = size;
        var bar = Image(back.transform, name + "_Fill", fill, UiStyle.Gauge_Fill_Sprite);
        bar.gameObject.Rect().Stretch(4, 4, 4, 4);
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Horizontal;
        bar.fillAmount = 0f;
        return bar;
    }
}
