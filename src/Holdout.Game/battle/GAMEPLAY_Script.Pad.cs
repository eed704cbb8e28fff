using Holdout.Engine;
using Holdout.Game.Actors;
using Holdout.Game.Core;

namespace Holdout.Game.Battle;

/// <summary>
/// The gamepad's part of the battle: the right stick turns the view at a rate within the drag's angle windows,
/// Start pauses and resumes. The buttons are bound on the HUD like the keys.
/// </summary>
public sealed partial class GAMEPLAY_Script
{
    /// <summary>Turns the view by the right stick this frame, unless a finger holds the view.</summary>
    void Pad_Look_Operation()
    {
        float x = Input.GetPadAxis(PadAxis.RightX), y = Input.GetPadAxis(PadAxis.RightY);
        if (x == 0f && y == 0f && Pad_Look_Turning)
        {
            // One line a push, for bug reports: where the stick left the view.
            Pad_Look_Turning = false;
            Debug.Log($"pad look: pitch {Signed(GameCamera_Angle_MAX_X):0.0}, yaw {Signed(GameCamera_Angle_MAX_Y):0.0}");
        }
        if ((x == 0f && y == 0f) || Touch_State) return;
        Pad_Look_Turning = true;
        var hub = Link_Script.i;
        bool zoomed = Weapon_In_Hand() is { Zoom_State: ZOOM_STATE.ZOOM_IN };
        // Unscaled: the slowed last kill must not make the stick sluggish.
        var turn = PadLookRate.Turn(x, y, hub.Option_Pad_Sensitivity, zoomed, Time.unscaledDeltaTime);
        float k = DragSensitivity.Degrees_Per_Pixel(zoomed ? hub.Option_Zoom_Control : hub.Option_Control);
        // A drag of its own from the current view each frame, as mouse look does, so an edge lets go at once.
        GameCamera_Rotation_First_Check = false;
        GameCamera_Rotation_Operation(0f, 0f);
        GameCamera_Rotation_Operation(turn.X / k, turn.Y / k);
        GameCamera_Rotation_First_Check = false;
    }

    /// <summary>The pad button that pauses and resumes (badged on the HUD's "Option_Button").</summary>
    public const PadButton Pause_Pad_Button = PadButton.Start;

    bool Pad_Look_Turning;

    /// <summary>An angle of 0–360 as −180…180 (right and down positive), to a tenth, never "-0.0".</summary>
    static float Signed(float degrees)
    {
        float signed = MathF.Round(degrees > 180f ? degrees - 360f : degrees, 1);
        return signed == 0f ? 0f : signed;
    }

    /// <summary>Start pauses a running battle and, while its options panel is on top, resumes it.</summary>
    void Pad_Pause_Operation()
    {
        if (!Input.GetPadButtonDown(Pause_Pad_Button)) return;
        if (GamePlay_State == (int)GAMEPLAY_STATE.GAME_PLAY)
        {
            if (Game_UI_Script is { } hud && !hud.Covered()) Option_Button_Event();
            return;
        }
        if (GamePlay_State != (int)GAMEPLAY_STATE.GAME_PAUSE) return;
        foreach (var panel in World.FindAll<OPTION_UI_Script>())
            if (panel.isActiveAndEnabled && Top_Most(panel.transform)) panel.Button_Up_Event("Option_Exit_Button");
    }

    /// <summary>No shown panel lies above it among its siblings.</summary>
    static bool Top_Most(Transform panel)
    {
        var parent = panel.parent;
        if (parent == null) return true;
        for (int i = panel.GetSiblingIndex() + 1; i < parent.childCount; i++)
            if (parent.GetChild(i).gameObject is { activeSelf: true } above && above.GetComponent<IButton_Event_Receiver>() != null)
                return false;
        return true;
    }
}
