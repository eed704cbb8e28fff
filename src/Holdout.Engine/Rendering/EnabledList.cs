namespace Holdout.Engine.Rendering;

/// <summary>
/// The enabled components of one kind, for a renderer to walk every frame. Removal moves the last entry into
/// the gap, so switching parts on and off costs the same with hundreds of them; the order means nothing.
/// </summary>
internal sealed class EnabledList<T> where T : class
{
    readonly List<T> items = new();
    readonly Dictionary<T, int> places = new(ReferenceEqualityComparer.Instance);

    public IReadOnlyList<T> Items => items;

    public void Add(T item)
    {
        if (places.ContainsKey(item)) return;
        places[item] = items.Count;
        items.Add(item);
    }

    public void Remove(T item)
    {
        if (!places.Remove(item, out int at)) return;
        int last = items.Count - 1;
        if (at != last)
        {
            var moved = items[last];
            items[at] = moved;
            places[moved] = at;
        }
        items.RemoveAt(last);
    }
}
