namespace Hearth;

/// <summary>Reusable lists for snapshots taken while hooks may change what is being walked.</summary>
internal static class Scratch<T>
{
    [ThreadStatic]
    private static Stack<List<T>>? t_free;

    public static List<T> Rent()
    {
        t_free ??= new Stack<List<T>>();
        return t_free.Count > 0 ? t_free.Pop() : new List<T>(16);
    }

    public static void Return(List<T> list)
    {
        list.Clear();
        t_free!.Push(list);
    }
}
