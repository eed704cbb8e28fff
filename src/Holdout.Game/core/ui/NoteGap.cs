using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game.Core;

/// <summary>
/// The rows under a note that comes and goes: they sit where they were built while the note shows and move up
/// by its height while it is hidden, so a hidden note leaves no hole in the list.
/// </summary>
public sealed class NoteGap
{
    readonly RectTransform[] rows;
    readonly float[] builtY;
    readonly float height;

    public NoteGap(IEnumerable<RectTransform> rows, float height)
    {
        this.rows = rows.ToArray();
        builtY = this.rows.Select(r => r.anchoredPosition.Y).ToArray();
        this.height = height;
    }

    public void Show(bool noteShown)
    {
        for (int i = 0; i < rows.Length; i++)
            rows[i].anchoredPosition = new Vector2(rows[i].anchoredPosition.X, builtY[i] + (noteShown ? 0f : height));
    }
}
