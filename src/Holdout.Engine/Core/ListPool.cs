namespace Holdout.Engine;

/// <summary>
/// Scratch lists for copies the engine walks while the original may change (children being destroyed,
/// behaviours being switched). Rented and returned on the one engine thread, so a frame makes no new ones
/// once each depth of nesting has had its list.
/// </summary>
internal static class ListPool<T>
{
    static readonly Stack<List<T>> Free = new();

    public static List<T> Rent() => Free.Count > 0 ? Free.Pop() : new List<T>();

    public static void Return(List<T> list)
    {
        list.Clear();
        Free.Push(list);
    }
}
