namespace Holdout.Game.Core;

/// <summary>A message about the save file for the player, shown once by the first menu (empty: nothing to tell).</summary>
public static class Store_Notice
{
    public static string Text = "";
}
