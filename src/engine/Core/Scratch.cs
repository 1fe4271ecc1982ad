namespace Hearth;

/// <summary>
/// Reusable lists for snapshots taken while hooks may change what is being walked. The pool is shared by every
/// thread under a lock rather than kept per thread: a process may load copies of the engine side by side and unload
/// them, and per-thread fields of an unloaded copy left on pooled threads have broken other copies' statics.
/// </summary>
internal static class Scratch<T>
{
    private static readonly Lock Gate = new();
    private static readonly Stack<List<T>> Free = new();

    public static List<T> Rent()
    {
        lock (Gate)
            return Free.Count > 0 ? Free.Pop() : new List<T>(16);
    }

    public static void Return(List<T> list)
    {
        list.Clear();
        lock (Gate)
            Free.Push(list);
    }
}
