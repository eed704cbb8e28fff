using Holdout.Engine;
using Holdout.Engine.Storage;
using Holdout.Engine.UI;
using Holdout.Game.Content.Sound;
using Holdout.Game.Core;
using Holdout.Game.Data;

namespace Holdout.Game.Menu;

/// <summary>
/// The menu scene's controller until the full main menu exists: menu music, one button per play mode and the
/// quit confirmation on the back key.
/// </summary>
public sealed class PLAY_MODE_MENU_Script : Behaviour, IButton_Event_Receiver
{
    public const string Boss_Scene = "Boss_Scene";
    public const string Survival_Scene = "Survival_Scene";

    public UIText? Stage_Info_Text;
    public UIText? Boss_Info_Text;
    public UIText? Survival_Info_Text;
    public STORE_NOTICE_Script? Notice;
    public bool Moving;

    protected override void Start()
    {
        var sound = SoundManager.i;
        if (sound.Audio_Clip.Length > SoundNumbers.MENU_MUSIC)
            sound.Sound_Loop_Play(sound.Audio_Source_Loop, SoundNumbers.MENU_MUSIC);
        Refresh();
    }

    protected override void Update()
    {
        if (!Moving && OBJECT_SIBLING_Script.i.ESC_Key_Event(transform))
            Link_Script.i.App_Quit_UI_Panel(null);
    }

    void Refresh()
    {
        var hub = Link_Script.i;
        if (Stage_Info_Text != null) Stage_Info_Text.text = hub.Text_Data(TEXT_KEY.Stage) + " " + Next_Stage();
        if (Boss_Info_Text != null) Boss_Info_Text.text = "Lv." + hub.Boss_Now_Level;
        if (Survival_Info_Text != null)
            Survival_Info_Text.text = hub.Survival_Best_Wave > 0 ? hub.Text_Data(TEXT_KEY.Best_Wave) + " " + hub.Survival_Best_Wave : "";
    }

    /// <summary>The highest stage that is open or cleared.</summary>
    public static int Next_Stage() => Math.Max(1, Link_Script.i.Stage_Max_Index());

    public void Button_Down_Event(string Button_Name) { }

    public void Button_Up_Event(string Button_Name)
    {
        if (Moving) return;
        var hub = Link_Script.i;
        switch (Button_Name)
        {
            case "Stage_Button":
                hub.Play_Mode = PLAY_MODE.STAGE;
                hub.Now_Play_Stage = Next_Stage();
                Move(Stage_Scene(hub.Now_Play_Stage));
                break;
            case "Boss_Button":
                hub.Play_Mode = PLAY_MODE.BOSS;
                Move(Boss_Scene);
                break;
            case "Survival_Button":
                hub.Play_Mode = PLAY_MODE.SURVIVAL;
                Move(Survival_Scene);
                break;
        }
    }

    /// <summary>The battle scene of a stage: its record's map number followed by "_Game_Scene".</summary>
    public static string Stage_Scene(int stage)
    {
        int record = (stage - 1) % Link_Script.i.Data_Loop_Count + 1;
        int map = ALLDATA.Stage_Data_Class.TryGetValue(record, out var data) ? data.Map_Index : 1;
        return map + "_Game_Scene";
    }

    void Move(string scene)
    {
        if (!SceneManager.IsRegistered(scene))
        {
            Debug.LogWarning("No scene named " + scene + " is built yet.");
            Notice?.Show(Link_Script.i.Text_Data(TEXT_KEY.Mode_Not_Ready));
            return;
        }
        Moving = true;
        Link_Script.i.Scene_Move(scene, true);
    }
}
