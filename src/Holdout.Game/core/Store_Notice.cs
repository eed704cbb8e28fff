namespace Holdout.Game.Core;

/// <summary>
/// What the player must hear about the save file when the game started: the name of a damaged file that was
/// set aside. The first menu shows it once and clears it.
/// </summary>
public static class Store_Notice
{
    /// <summary>The set-aside file's name; empty when the save file was sound.</summary>
    public static string Set_Aside_File = "";
}
