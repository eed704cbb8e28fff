namespace Holdout.Engine.UI;

/// <summary>
/// Marks the button a screen's focus goes to first when nothing it remembers is there (the stage to play next,
/// a panel's main choice); while disabled it is an ordinary button.
/// </summary>
public sealed class FocusPreferred : Behaviour
{
    /// <summary>Marks or unmarks a button.</summary>
    public static void Mark(GameObject button, bool preferred)
    {
        var mark = button.GetComponent<FocusPreferred>();
        if (mark == null)
        {
            if (!preferred) return;
            mark = button.AddComponent<FocusPreferred>();
        }
        mark.enabled = preferred;
    }
}
