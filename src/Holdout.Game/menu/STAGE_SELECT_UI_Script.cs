using System.Globalization;
using Holdout.Engine;
using Holdout.Engine.UI;
using Holdout.Game.Core;

namespace Holdout.Game.Menu;

/// <summary>
/// Picks an open stage: ten stages a page with their grades, pages left and right with wrap-around. The close
/// callback says whether a stage was chosen; the hub's <c>Now_Play_Stage</c> holds it.
/// </summary>
public sealed class STAGE_SELECT_UI_Script : Behaviour, IButton_Event_Receiver
{
    public const int Stages_Per_Page = 10;
    public const float Locked_Alpha = 0.3f;
    const string Area_Atlas = "100_Image_File/SpritePacker_AREA";

    /// <summary>Slider values of the grades "C" … "A+".</summary>
    public static readonly float[] Grade_Slider_Value = { 0f, 0.2f, 0.4f, 0.6f, 0.8f, 1f };

    public STAGE_ITEM_LIST_Script[] Stage_Item_List_Script = Array.Empty<STAGE_ITEM_LIST_Script>();
    public GameObject? Left_Button_OJ;
    public GameObject? Right_Button_OJ;
    public UIText? Page_Text;
    public Delegate_Bool? UI_Exit_Del;
    public int Stage_Page_Index;

    bool chosen;

    public void UI_Init(Delegate_Bool? Del_Bool)
    {
        UI_Exit_Del = Del_Bool;
        var hub = Link_Script.i;
        Stage_Page_Index = Math.Max(0, hub.Stage_Max_Page());
        Stage_Menu_Init();
        bool paging = new StageProgress(hub.Stage_Data_Load(Stages_Per_Page)).IsCleared;
        Left_Button_OJ?.SetActive(paging);
        Right_Button_OJ?.SetActive(paging);
        OBJECT_SIBLING_Script.i.OJ_View(transform, true);
    }

    /// <summary>The first stage number of page <paramref name="page"/>.</summary>
    public static int First_Stage(int page) => page * Stages_Per_Page + 1;

    public void Stage_Menu_Init()
    {
        var hub = Link_Script.i;
        STAGE_ITEM_LIST_Script? furthestPlayable = null;
        for (int k = 0; k < Stage_Item_List_Script.Length; k++)
        {
            var item = Stage_Item_List_Script[k];
            int stage = First_Stage(Stage_Page_Index) + k;
            var progress = new StageProgress(hub.Stage_Data_Load(stage));
            FocusPreferred.Mark(item.gameObject, false);
            if (progress.IsPlayable) furthestPlayable = item;
            if (item.Stage_Text != null) item.Stage_Text.text = "No." + stage.ToString(CultureInfo.InvariantCulture);
            item.New_Stage_Img_OJ?.SetActive(progress.IsPlayable && !progress.IsCleared);
            item.Lock_Img_OJ?.SetActive(progress.IsLocked);
            float alpha = progress.IsLocked ? Locked_Alpha : 1f;
            if (item.Back_Img != null) item.Back_Img.color = item.Back_Img.color.WithAlpha(alpha);
            Area_Init(item.Area_Img, stage, alpha);
            item.Rank_OJ?.SetActive(progress.IsCleared);
            if (!progress.IsCleared)
            {
                item.Icon_Slider?.SetValueWithoutNotify(0f);
                if (item.Rank_Text != null) item.Rank_Text.text = "";
                continue;
            }
            int grade = Math.Min(progress.Grade, Grade_Slider_Value.Length - 1);
            item.Icon_Slider?.SetValueWithoutNotify(Grade_Slider_Value[grade]);
            if (item.Rank_Text != null) item.Rank_Text.text = hub.Rank_Text[grade];
            if (item.Icon_Slider_Image != null)
                item.Icon_Slider_Image.color = new Color(hub.Blood_Color[grade, 0] / 255f, hub.Blood_Color[grade, 1] / 255f,
                    hub.Blood_Color[grade, 2] / 255f, 1f);
        }
        // A pad's focus starts on the furthest stage that can be played.
        if (furthestPlayable != null) FocusPreferred.Mark(furthestPlayable.gameObject, true);
        if (Page_Text != null)
            Page_Text.text = (Stage_Page_Index + 1).ToString(CultureInfo.InvariantCulture) + " / " +
                             (Math.Max(0, hub.Stage_Max_Page()) + 1).ToString(CultureInfo.InvariantCulture);
    }

    static void Area_Init(Image? area, int stage, float alpha)
    {
        if (area == null) return;
        int key = Battle.GAMEPLAY_Script.Stage_Data_Key(stage);
        int map = Data.ALLDATA.Stage_Data_Class.TryGetValue(key, out var record) ? record.Map_Index : 1;
        area.sprite = SpriteLibrary.LoadAtlas(Area_Atlas)?.GetSprite("area_" + map.ToString(CultureInfo.InvariantCulture));
        area.enabled = area.sprite != null;
        area.color = Color.White.WithAlpha(alpha);
    }

    protected override void Update()
    {
        if (!chosen && OBJECT_SIBLING_Script.i.ESC_Key_Event(transform)) Button_Up_Event("Exit_Button");
    }

    public void Button_Down_Event(string Button_OJ_Name) { }

    public void Button_Up_Event(string Button_OJ_Name)
    {
        // A chosen stage leaves the panel up until the scene changes; it takes no more presses.
        if (chosen) return;
        var hub = Link_Script.i;
        switch (Button_OJ_Name)
        {
            case "Exit_Button":
                chosen = true;
                var exit = UI_Exit_Del;
                UI_Exit_Del = null;
                exit?.Invoke(false);
                Destroy(gameObject);
                return;
            case "Left_Button":
                Stage_Page_Index--;
                if (Stage_Page_Index < 0) Stage_Page_Index = Math.Max(0, hub.Stage_Max_Page());
                Stage_Menu_Init();
                return;
            case "Right_Button":
                Stage_Page_Index++;
                if (new StageProgress(hub.Stage_Data_Load(First_Stage(Stage_Page_Index))).IsLocked) Stage_Page_Index = 0;
                Stage_Menu_Init();
                return;
        }
        const string prefix = "Rate_Button_";
        if (!Button_OJ_Name.StartsWith(prefix, StringComparison.Ordinal) ||
            !int.TryParse(Button_OJ_Name.AsSpan(prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int k) ||
            k < 1 || k > Stages_Per_Page)
            return;
        int stage = Stage_Page_Index * Stages_Per_Page + k;
        if (!new StageProgress(hub.Stage_Data_Load(stage)).IsPlayable) return;
        hub.Now_Play_Stage = stage;
        chosen = true;
        UI_Exit_Del?.Invoke(true);
    }
}
