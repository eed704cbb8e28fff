using Holdout.Engine;
using Holdout.Engine.UI;
using Holdout.Game.Core;

namespace Holdout.Game.Battle;

/// <summary>
/// The options panel, from the main menu and from the battle's pause: sound and view sensitivity, vibration,
/// push messages and the desktop's own rows and battle keys on pages of their own; in battle also continue or
/// main menu. The sound follows its slider live; the sliders are stored when the panel closes, the rest at once.
/// </summary>
public sealed partial class OPTION_UI_Script : Behaviour, IButton_Event_Receiver
{
    public UIText? Version_Text;
    public Slider? Sound_Slider;
    public Slider? Music_Slider;
    public Slider? Control_Slider;
    public GameObject? Vibration_ON_OJ;
    public GameObject? Vibration_OFF_OJ;
    public GameObject? PushEvent_ON_OJ;
    public GameObject? PushEvent_OFF_OJ;
    public GameObject? PushEvent_Note_Text_OJ;
    public GameObject? Set_InGame_UI_OJ;

    /// <summary>The window, shorter by the battle group's height where that group is hidden.</summary>
    public RectTransform? Window_Rect;
    public float Window_Height, InGame_Group_Height;

    public Delegate_Bool? UI_Exit_Del;
    public OPTION_SCENE_STATE Option_Scene_State;

    bool closed;

    public void UI_Init(OPTION_SCENE_STATE value, Delegate_Bool? Del_Bool)
    {
        UI_Exit_Del = Del_Bool;
        Option_Scene_State = value;
        if (Version_Text != null) Version_Text.text = Link_Script.i.Application_Version();
        Page_View(0);
        Option_UI_Init();
        bool inGame = value == OPTION_SCENE_STATE.IN_GAME;
        Set_InGame_UI_OJ?.SetActive(inGame);
        if (Window_Rect != null)
            Window_Rect.sizeDelta = new System.Numerics.Vector2(Window_Rect.sizeDelta.X, Window_Height - (inGame ? 0f : InGame_Group_Height));
        gameObject.SetActive(true);
        OBJECT_SIBLING_Script.i.OJ_View(transform, true);
    }

    public void Option_UI_Init()
    {
        var hub = Link_Script.i;
        Sound_Slider?.SetValueWithoutNotify(hub.Option_Sound);
        Music_Slider?.SetValueWithoutNotify(hub.Option_Music);
        Control_Slider?.SetValueWithoutNotify(hub.Option_Control);
        Vibration_ON_OJ?.SetActive(hub.Option_Vibration);
        Vibration_OFF_OJ?.SetActive(!hub.Option_Vibration);
        PushEvent_ON_OJ?.SetActive(hub.Option_Push_Event);
        PushEvent_OFF_OJ?.SetActive(!hub.Option_Push_Event);
        PushEvent_Note_Text_OJ?.SetActive(!hub.Option_Push_Event);
        Desktop_UI_Init();
    }

    public void Option_Save()
    {
        var hub = Link_Script.i;
        if (Sound_Slider != null) hub.Option_Sound = Sound_Slider.value;
        if (Music_Slider != null) hub.Option_Music = Music_Slider.value;
        if (Control_Slider != null) hub.Option_Control = Control_Slider.value;
        Desktop_Slider_Save();
        hub.Option_Data_Save();
        Field_Of_View_Apply();
    }

    protected override void Update()
    {
        if (closed) return;
        Slider_Values_Show();
        if (Sound_Slider != null)
        {
            var hub = Link_Script.i;
            hub.Option_Sound = Sound_Slider.value;
            if (Music_Slider != null) hub.Option_Music = Music_Slider.value;
            var sound = SoundManager.i;
            sound.Sound_Volume = hub.Option_Sound;
            sound.Music_Volume = hub.Option_Music;
            if (sound.Audio_Source_Effect != null) sound.Sound_Volume_Init(sound.Audio_Source_Effect);
            if (sound.Audio_Source_Loop != null) sound.Sound_Volume_Init(sound.Audio_Source_Loop);
        }
        // A key prompt takes the frame's keys, Escape included: it cancels the prompt, not the panel.
        if (Key_Capture_Operation()) return;
        if (OBJECT_SIBLING_Script.i.ESC_Key_Event(transform)) Button_Up_Event("Option_Exit_Button");
    }

    public void Button_Down_Event(string Button_OJ_Name) { }

    public void Button_Up_Event(string Button_OJ_Name)
    {
        if (closed) return;
        if (Key_Button_Up_Event(Button_OJ_Name) || Page_Button_Up_Event(Button_OJ_Name)) return;
        var hub = Link_Script.i;
        switch (Button_OJ_Name)
        {
            case "Option_Exit_Button":
            case "Continue_Move_Button":
                Close(false);
                break;
            case "MainMenu_Move_Button":
                Close(true);
                break;
            case "Vibration_Button":
                hub.Option_Vibration = !hub.Option_Vibration;
                hub.Option_Data_Save();
                Option_UI_Init();
                break;
            case "PushEvent_Button":
                hub.Option_Push_Event = !hub.Option_Push_Event;
                hub.Option_Data_Save();
                Option_UI_Init();
                Services.FIREBASE_SDK_Script.i.Firebase_Push_Send();
                break;
            default:
                Desktop_Button_Up_Event(Button_OJ_Name);
                break;
        }
    }

    void Close(bool MainMenu_Move_Check)
    {
        Option_Save();
        closed = true;
        var exit = UI_Exit_Del;
        UI_Exit_Del = null;
        exit?.Invoke(MainMenu_Move_Check);
        Destroy(gameObject);
    }
}
