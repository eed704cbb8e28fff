using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Battle;
using Holdout.Game.Content.Ui;
using static Holdout.Game.Content.Ui.Anchors;

namespace Holdout.Game.Content.Hud;

/// <summary>
/// Builds the battle HUD under a canvas with every object <see cref="GAME_UI_Script"/> drives: status at the
/// top, the cross-hair in the middle, the weapon at the lower left and the battle buttons at the lower right,
/// each with its key shown small beside it (in mouse look and with a gamepad, a compact row of key hints instead).
/// </summary>
public static partial class BattleHud
{
    public const string Object_Name = "GAME_UI_OJ";

    public static GAME_UI_Script Build(Transform canvas)
    {
        var root = UiKit.Node(Object_Name, canvas);
        root.Rect().Stretch();
        var hud = root.AddComponent<GAME_UI_Script>();

        Build_Flashes(root.transform, hud);
        Build_Crosshair(root.transform, hud);
        Build_Status(root.transform, hud);
        Build_Mode_Panels(root.transform, hud);
        Build_Weapon_Info(root.transform, hud);
        Build_Banners(root.transform, hud);
        var hints = root.AddComponent<BattleKeyHints>();
        Build_Buttons(root.transform, hud, hints);
        Build_Hint_Row(root.transform, hints);
        hints.Controls = Bind_Keys(root);
        return hud;
    }

    static void Build_Flashes(Transform root, GAME_UI_Script hud)
    {
        hud.Damage_Img_OJ = Flash(root, "Damage_Img_OJ", "damage_vignette", new Color(0.85f, 0.05f, 0.05f, 0.55f));
        hud.Shield_Damage_Img_OJ = Flash(root, "Shield_Damage_Img_OJ", "shield_vignette", new Color(0.3f, 0.7f, 1f, 0.5f));
    }

    /// <summary>A full-screen flash that fades out by itself whenever it is switched on.</summary>
    static GameObject Flash(Transform root, string name, string sprite, Color fallback)
    {
        var image = UiKit.Picture(root, name, sprite, fallback);
        image.gameObject.Rect().Stretch();
        var fade = image.gameObject.AddComponent<Fade_Out_Script>();
        fade.Seconds = 0.6f;
        image.gameObject.SetActive(false);
        return image.gameObject;
    }

    static void Build_Crosshair(Transform root, GAME_UI_Script hud)
    {
        var aim = UiKit.Node("Aim_OJ", root);
        aim.Rect().SetAnchor(Centre, new Vector2(10, 10), Vector2.Zero);
        hud.Aim_Spot = Arm(aim.transform, "Aim_Spot", new Vector2(6, 6));
        hud.Aim_UP = Arm(aim.transform, "Aim_UP", new Vector2(3, 16));
        hud.Aim_DOWN = Arm(aim.transform, "Aim_DOWN", new Vector2(3, 16));
        hud.Aim_LEFT = Arm(aim.transform, "Aim_LEFT", new Vector2(16, 3));
        hud.Aim_RIGHT = Arm(aim.transform, "Aim_RIGHT", new Vector2(16, 3));
        hud.Aim_Radius = UiKit.Node("Aim_Radius", aim.transform);
        hud.Aim_Radius.Rect().SetAnchor(Centre, new Vector2(2, 2), Vector2.Zero);
        hud.Aim_Move_Init(18f);

        // Well below the cross-hair, so the target stays in sight while reloading.
        var gauge = UiKit.Gauge(root, "Reload_Gauge_OJ", new Vector2(160, 12), UiStyle.Accent);
        var frame = gauge.transform.parent!.gameObject;
        frame.Rect().SetAnchor(Centre, new Vector2(160, 12), new Vector2(0, -150));
        hud.Reload_Gauge_OJ = frame;
        hud.Reload_Gauge_Img = gauge;
        frame.SetActive(false);
    }

    static GameObject Arm(Transform parent, string name, Vector2 size)
    {
        var image = UiKit.Image(parent, name, Color.White, "white");
        image.gameObject.Rect().SetAnchor(Centre, size, Vector2.Zero);
        return image.gameObject;
    }
}
