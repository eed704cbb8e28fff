using Holdout.Engine;
using Holdout.Game.Core;

namespace Holdout.Game.Battle;

/// <summary>
/// Mouse look: while the option is on and the battle takes the view's input, the cursor is captured and
/// moving the mouse turns the view with the drag's sensitivity and angle windows. Every frame is a drag of
/// its own from the current view, so an edge once reached lets go as soon as the mouse moves back.
/// </summary>
public sealed partial class GAMEPLAY_Script
{
    /// <summary>
    /// Turns the view by this frame's right stick and mouse movement; false when mouse look is not on (touch
    /// tracking runs).
    /// </summary>
    bool Mouse_Look_Operation()
    {
        Pad_Look_Operation();
        if (!Mouse_Look_Wanted() || Cursor.lockState != CursorLockMode.Locked) return false;
        var delta = Input.mouseDelta;
        Touch_State = false;
        Touch_fingerId = -1;
        GameCamera_Rotation_First_Check = false;
        GameCamera_Rotation_Operation(0f, 0f);
        GameCamera_Rotation_Operation(delta.X, delta.Y);
        GameCamera_Rotation_First_Check = false;
        return true;
    }

    /// <summary>Mouse look is on and the battle takes the view's input without waiting for a tap.</summary>
    bool Mouse_Look_Wanted()
    {
        if (!Link_Script.i.Option_Mouse_Look) return false;
        return (GAMEPLAY_STATE)GamePlay_State switch
        {
            GAMEPLAY_STATE.GAME_PLAY => true,
            // A page that waits for its button needs a free cursor to be tapped.
            GAMEPLAY_STATE.GAME_TUTORIAL => Tutorial_UI_Script is { } t && IsAlive(t) && t.Now_Index < t.List_OJ_Length &&
                                            t.Tutorial_List_Data[t.Now_Index].Next_Type == TUTORIAL_NEXT_TYPE.AUTO,
            _ => false,
        };
    }

    // After the frame's work, so that a pause, a panel or the end of the battle frees the cursor at once.
    protected override void LateUpdate()
    {
        Pad_Pause_Operation();
        var want = Mouse_Look_Wanted() ? CursorLockMode.Locked : CursorLockMode.None;
        if (Cursor.lockState != want) Cursor.lockState = want;
    }

    protected override void OnDestroy()
    {
        Cursor.lockState = CursorLockMode.None;
        BattleSounds.Loops_Off();
    }
}
