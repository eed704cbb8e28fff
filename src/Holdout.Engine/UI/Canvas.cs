using System.Numerics;

namespace Holdout.Engine.UI;

/// <summary>
/// A screen-space UI root. Its children are laid out in reference units of a 1280×720 screen and scaled to
/// the window, matching width and height equally (geometric mean), so layouts keep their proportions.
/// </summary>
public sealed class Canvas : Behaviour
{
    public static readonly Vector2 ReferenceResolution = new(1280, 720);

    static readonly List<Canvas> Enabled = new();

    /// <summary>Canvases with a higher order are drawn later, on top.</summary>
    public int sortingOrder { get; set; }

    /// <summary>Screen pixels per reference unit for the current screen size.</summary>
    public float scaleFactor => ScaleFactorFor(Screen.width, Screen.height);

    /// <summary>The canvas size in reference units.</summary>
    public Vector2 size => new Vector2(Screen.width, Screen.height) / scaleFactor;

    public static float ScaleFactorFor(int screenWidth, int screenHeight)
    {
        if (screenWidth <= 0 || screenHeight <= 0) return 1f;
        float w = MathF.Log(screenWidth / ReferenceResolution.X);
        float h = MathF.Log(screenHeight / ReferenceResolution.Y);
        return MathF.Exp((w + h) * 0.5f);
    }

    /// <summary>Enabled canvases, lowest <see cref="sortingOrder"/> first (stable for equal orders).</summary>
    public static IReadOnlyList<Canvas> Active
    {
        get
        {
            SortEnabled();
            return Enabled;
        }
    }

    protected internal override void OnEnable() => Enabled.Add(this);

    protected internal override void OnDisable() => Enabled.Remove(this);

    static void SortEnabled()
    {
        for (int i = 1; i < Enabled.Count; i++)
        {
            var c = Enabled[i];
            int j = i - 1;
            while (j >= 0 && Enabled[j].sortingOrder > c.sortingOrder)
            {
                Enabled[j + 1] = Enabled[j];
                j--;
            }
            Enabled[j + 1] = c;
        }
    }
}
