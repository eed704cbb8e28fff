using Holdout.Game.Battle;

namespace Holdout.Game.Platform;

public sealed partial class AutoPlayer
{
    public const string Tutorial_Next_Button = "Next_Button";

    /// <summary>
    /// A tutorial page: the practice pages move on by themselves, so the player waits with nothing held; a page
    /// that waits for its button gets a tap on "Next_Button" once the button shows and can be reached.
    /// </summary>
    void Tutorial_Frame(GAMEPLAY_Script battle)
    {
        Let_Go();
        if (++settle_frames < 30) return;
        if (Find_Button(Tutorial_Next_Button) is { } next) Tap(Tutorial_Next_Button, next, battle);
    }
}
