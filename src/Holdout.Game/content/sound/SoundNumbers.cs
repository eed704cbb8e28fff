namespace Holdout.Game.Content.Sound;

/// <summary>Indices into the sound manager's clip list.</summary>
public static class SoundNumbers
{
    public const int BUTTON_CLICK = 0;
    public const int MENU_MUSIC = 72;
}
