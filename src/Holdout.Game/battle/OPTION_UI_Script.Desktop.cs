using Holdout.Engine;
using Holdout.Game.Core;

namespace Holdout.Game.Battle;

/// <summary>The desktop's rows: view control (drag or mouse look) and screen mode (windowed or full screen).</summary>
public sealed partial class OPTION_UI_Script
{
    public GameObject? Mouse_Look_ON_OJ;
    public GameObject? Mouse_Look_OFF_OJ;
    public GameObject? Mouse_Look_Note_Text_OJ;
    public GameObject? Full_Screen_ON_OJ;
    public GameObject? Full_Screen_OFF_OJ;

    void Desktop_UI_Init()
    {
        var hub = Link_Script.i;
        Mouse_Look_ON_OJ?.SetActive(hub.Option_Mouse_Look);
        Mouse_Look_OFF_OJ?.SetActive(!hub.Option_Mouse_Look);
        Mouse_Look_Note_Text_OJ?.SetActive(hub.Option_Mouse_Look);
        Full_Screen_ON_OJ?.SetActive(hub.Option_Full_Screen);
        Full_Screen_OFF_OJ?.SetActive(!hub.Option_Full_Screen);
    }

    void Desktop_Button_Up_Event(string Button_OJ_Name)
    {
        var hub = Link_Script.i;
        switch (Button_OJ_Name)
        {
            case "Mouse_Look_Button":
                hub.Option_Mouse_Look = !hub.Option_Mouse_Look;
                break;
            case "Full_Screen_Button":
                // The save applies the mode at once.
                hub.Option_Full_Screen = !hub.Option_Full_Screen;
                break;
            default:
                return;
        }
        hub.Option_Data_Save();
        Option_UI_Init();
    }
}
