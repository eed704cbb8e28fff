/*
 * Builds the battle HUD's hands-on parts: the weapon panel, the kill and stage banners, the touch
 * buttons with their key badges, and the key, mouse and pad bindings that press those buttons. The
 * Buttons table gives Build_Buttons its names, icons, actions and places, while Bind_Keys ties
 * input to buttons by name, so a name changed in one place must change in the others. The builders
 * store the widgets they make in the hud script and in BattleKeyHints, and Hint_Label supplies the
 * badge wording for both keys and pad.
 */
using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Tweening;
using Holdout.Engine.UI;
using Holdout.Game.Battle;
using Holdout.Game.Content.Ui;
using Holdout.Game.Core;
using Holdout.Game.Data;
using Holdout.Game.Platform;
using static Holdout.Game.Content.Ui.Anchors;

namespace Holdout.Game.Content.Hud;

public static partial class BattleHud
{
    /// <summary>The battle buttons with the action each stands for (its key is shown in a badge on it).</summary>
    public static readonly (string Button, string Icon, BattleAction Action, Vector2 Position, float Size)[] Buttons =
    {
        ("Shot_Button", "icon_fire", BattleAction.Fire, new Vector2(-112, 124), 150),
        ("Reload_Button", "icon_reload", BattleAction.Reload, new Vector2(-262, 70), 84),
        ("Zoom_Button", "icon_zoom", BattleAction.Zoom, new Vector2(-250, 190), 84),
        ("Granade_Button", "icon_grenade", BattleAction.Grenade, new Vector2(-112, 282), 84),
        ("GunChange_Button", "icon_weapon_change", BattleAction.Weapon_Change, new Vector2(-372, 62), 72),
        ("Auto_Shot_Button", "icon_auto_fire", BattleAction.Auto_Fire, new Vector2(-372, 150), 72),
    };

    /// <summary>The keyboard and mouse stand-ins for the battle buttons (the badges show the same keys).</summary>
    static DesktopControls Bind_Keys(GameObject root)
    {
        var keys = root.AddComponent<DesktopControls>();
        // The bindings below name their buttons as strings, and this root is the parent under
        // which Build_Buttons creates them.
        keys.Panel = root.transform;
        // A paused battle holds everything: the keys typed on the options panel (a new binding too) stay there.
        var hud = root.GetComponent<GAME_UI_Script>();
        // The pause state is read anew whenever Live is called. With no hud script or no
        // GamePlay_Script the value is null, which also fails to match the pause pattern, so the
        // controls count as live.
        keys.Live = () => hud?.GamePlay_Script is not { GamePlay_State: (int)GAMEPLAY_STATE.GAME_PAUSE };
        Bind_Action_Keys(keys);
        keys.Bind_Mouse(0, "Shot_Button")
            .Bind_Mouse(1, "Zoom_Button");
        BattlePadBindings.Bind_All(keys);
        // The pad holds these buttons with its own bindings; its focus is for menus and panels.
        root.AddComponent<FocusExcluded>();
        return keys;
    }

    /// <summary>Binds each action's key (from the player's key table) to its button, in place of the keys bound before.</summary>
    public static void Bind_Action_Keys(DesktopControls keys)
    {
        // Clearing comes first, so after a player rebinds an action its former key no longer
        // presses the button. This also lets the method be called again on the same controls.
        keys.Unbind_Keys();
        var table = Link_Script.i.Option_Keys;
        foreach (var (action, button, _, _, _) in KeyBindings.Actions) keys.Bind(table.Key(action), button);
    }

    /// <summary>What a badge and the hint row show for an action (null: pause): its key, or its pad button while the pad is in use.</summary>
    public static string Hint_Label(BattleAction? action)
    {
        // The pad is checked before the action, so a null action (pause) gets a pad label too.
        // Without a pad, pause shows Escape, which is fixed here and not looked up in the player's
        // key table.
        if (Input.gamepadInUse) return BattlePadBindings.Label_For(action);
        return action is { } a ? KeyBindings.Key_Name(Link_Script.i.Option_Keys.Key(a)) : KeyBindings.Key_Name(KeyCode.Escape);
    }

    static void Build_Weapon_Info(Transform root, GAME_UI_Script hud)
    {
        var panel = UiKit.Picture(root, "Weapon_Info_OJ", UiStyle.Panel_Sprite, UiStyle.Panel, 0.82f);
        // The panel starts 16 from the left and is 280 wide, so it ends at 296, and Build_Hint_Row
        // starts its row at 312. Widening this panel means moving that row.
        panel.gameObject.Rect().SetAnchor(Bottom_Left, new Vector2(280, 90), new Vector2(16, 16));
        hud.Player_Weapon_Name_Text = UiKit.Text(panel.transform, "Player_Weapon_Name_Text", "", 22, UiStyle.Text_Dim, TextAnchor.MiddleLeft, bold: true);
        hud.Player_Weapon_Name_Text.gameObject.Rect().SetAnchor(Top_Left, new Vector2(250, 30), new Vector2(18, -8), Top_Left);
        var bullet = UiKit.Image(panel.transform, "Bullet_Icon", Color.White, "icon_bullet_double");
        // Placed by its centre: 30 wide around x 34 covers 19 to 49, which leaves a gap before the
        // ammunition text at 58.
        bullet.gameObject.Rect().SetAnchor(Bottom_Left, new Vector2(30, 30), new Vector2(34, 28), Centre);
        bullet.preserveAspect = true;
        hud.Player_Bullet_Info_Text = UiKit.Text(panel.transform, "Player_Bullet_Info_Text", "0/0", 34, UiStyle.Text, TextAnchor.MiddleLeft, bold: true);
        hud.Player_Bullet_Info_Text.gameObject.Rect().SetAnchor(Bottom_Left, new Vector2(210, 44), new Vector2(58, 6), Bottom_Left);
    }

    static void Build_Banners(Transform root, GAME_UI_Script hud)
    {
        // The two kill banners share one position, so they would cover each other if both were
        // active at once.
        hud.Normal_Kill_UI_OJ = Banner(root, "Normal_Kill_UI_OJ", TEXT_KEY.Kill_Banner, UiStyle.Text, new Vector2(0, 150));
        hud.Head_Kill_Text_OJ = Banner(root, "Head_Kill_Text_OJ", TEXT_KEY.Head_Shot, UiStyle.Danger, new Vector2(0, 150));
        // A child of the head-shot banner, so it appears, hides and scales together with that
        // word. Its top edge hangs 4 below the banner's bottom edge.
        hud.Head_Kill_Count_Text = UiKit.Text(hud.Head_Kill_Text_OJ.transform, "Head_Kill_Count_Text", "0", 40, UiStyle.Accent, bold: true);
        hud.Head_Kill_Count_Text.outlineWidth = 3f;
        hud.Head_Kill_Count_Text.gameObject.Rect().SetAnchor(new Vector2(0.5f, 0f), new Vector2(160, 52), new Vector2(0, -4), new Vector2(0.5f, 1f));
        // With fades off it gets no Fade_Out_Script, so it stays on screen until other code hides
        // it.
        hud.Stage_Clear_OJ = Banner(root, "Stage_Clear_OJ", TEXT_KEY.Stage_Clear, UiStyle.Accent, new Vector2(0, 60), 72, fades: false);
    }

    /// <summary>A word that pops in when shown and, unless it stays, fades out again.</summary>
    static GameObject Banner(Transform root, string name, int key, Color color, Vector2 position, float size = 44, bool fades = true)
    {
        var text = UiKit.Localised(root, name, key, size, color, bold: true);
        text.outlineWidth = 3f;
        text.shadow = true;
        // The height follows the font size: 44 gives about 70, and the stage-clear size of 72
        // gives about 115.
        text.gameObject.Rect().SetAnchor(Centre, new Vector2(560, size * 1.6f), position);
        var pop = text.gameObject.AddComponent<Tween_Effect_Script>();
        pop.Scale_On = true;
        pop.Scale_Start_Size = new Vector2(1.6f, 1.6f);
        pop.Scale_End_Size = Vector2.One;
        pop.Scale_Time = 0.25f;
        // OutBack runs past its target before settling, so the word shrinks from 1.6 to slightly
        // under full size and then springs back to 1.
        pop.Scale_EaseType = Ease.OutBack;
        if (fades) text.gameObject.AddComponent<Fade_Out_Script>().Seconds = 0.9f;
        // Switched off only after its components are set up, so the banner starts hidden and the
        // caller keeps the object to activate it later.
        text.gameObject.SetActive(false);
        return text.gameObject;
    }

    /// <summary>
    /// Adds a scale pop to an object that stays visible. Unlike in Banner, the tween is set to CODE
    /// control and returned, so the caller must keep it in order to play it.
    /// </summary>
    static Tween_Effect_Script Pop(GameObject target)
    {
        var pop = target.AddComponent<Tween_Effect_Script>();
        pop.Control_Kind = Tween_Effect_Script.Tween_Control.CODE;
        pop.Scale_On = true;
        pop.Scale_Start_Size = new Vector2(1.5f, 1.5f);
        pop.Scale_End_Size = Vector2.One;
        pop.Scale_Time = 0.35f;
        pop.Scale_EaseType = Ease.OutBack;
        return pop;
    }

    static void Build_Buttons(Transform root, GAME_UI_Script hud, BattleKeyHints hints)
    {
        foreach (var (name, icon, action, position, size) in Buttons)
        {
            var button = UiKit.Button(root, name, root, new Vector2(size, size), -1, ButtonLook.Secondary);
            // The group lets BattleKeyHints treat the touch buttons together when the hint row
            // stands in for them. The pause button below is not added, so it stays outside that
            // handling.
            hints.Touch_Groups.Add(button.gameObject.AddComponent<CanvasGroup>());
            // The table's position is the button's centre, measured from the bottom right corner.
            // Shot_Button at (-112, 124) with size 150 therefore covers x -187 to -37 and y 49 to
            // 199.
            button.gameObject.Rect().SetAnchor(Bottom_Right, new Vector2(size, size), position, Centre);
            button.Sound_Button_Type = SOUND_BUTTON_TYPE.NO_SOUND;
            var image = UiKit.Image(button.transform, name == "Shot_Button" ? "Shot_Button_Img_OJ" : "Icon", Color.White, icon);
            // A fifth of the size is left free on all four sides, so the icon fills 60 percent: 90
            // of 150 for the fire button.
            image.gameObject.Rect().Stretch(size * 0.2f, size * 0.2f, size * 0.2f, size * 0.2f);
            image.preserveAspect = true;
            // The text is stored with its action so that the label can be worked out again through
            // Hint_Label when the key or the input device changes.
            hints.Labels.Add((action, Key_Hint(button.transform, Hint_Label(action))));
            // The remaining steps are for the fire button alone, so anything meant for the whole
            // table must go above this line.
            if (name != "Shot_Button") continue;
            hud.Shot_Button_Img_OJ = image.gameObject;
            var sign = UiKit.Localised(button.transform, "Auto_Shot_Check_Img_OJ", TEXT_KEY.Auto_Shot, 30, UiStyle.Accent, bold: true);
            sign.gameObject.Rect().Stretch(10, 10, 10, 10);
            hud.Auto_Shot_Check_Img_OJ = sign.gameObject;
        }

        var pause = UiKit.Icon_Button(root, "Option_Button", root, "icon_pause", 64);
        pause.gameObject.Rect().SetAnchor(Top_Right, new Vector2(64, 64), new Vector2(-16, -16));
        // A null action stands for pause here, as it does in Hint_Label and the hint row.
        hints.Labels.Add((null, Key_Hint(pause.transform, Hint_Label(null))));
    }

    /// <summary>The button's key as a small badge in its top corner.</summary>
    static UIText Key_Hint(Transform button, string key)
    {
        var badge = UiKit.Image(button, "Key_Hint", new Color(0.05f, 0.06f, 0.09f, 0.78f), "white");
        // The width is worked out from the key passed in here. Since only the text is returned,
        // code that later writes a longer name must also resize the text's parent.
        badge.gameObject.Rect().SetAnchor(Top_Right, new Vector2(Badge_Width(key), 20), new Vector2(2, 2), Top_Right);
        var text = UiKit.Text(badge.transform, "Key", key, 14, UiStyle.Text, bold: true);
        // With fitting and wrapping off, the name keeps size 14 on one line, so the badge's width
        // alone has to make room for it.
        text.bestFit = false;
        text.wrap = false;
        text.gameObject.Rect().Stretch();
        // A fixed margin plus 9 for each character: a one-letter key gives 23, a three-letter name
        // 41, and an empty one 14.
        return text;
    }

    /// <summary>A badge wide enough for its key's name.</summary>
    public static float Badge_Width(string key) => 14 + key.Length * 9;
}
