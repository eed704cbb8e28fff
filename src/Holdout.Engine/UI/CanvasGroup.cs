namespace Holdout.Engine.UI;

/// <summary>Fades a whole branch of the UI and can make it ignore pointers.</summary>
public sealed class CanvasGroup : Component
{
    public float alpha { get; set; } = 1f;
    public bool blocksRaycasts { get; set; } = true;
}
