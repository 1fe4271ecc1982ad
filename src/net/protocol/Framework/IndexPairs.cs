using QarnLib;

namespace Share;

/// <summary>
/// A count followed by that many pairs, each pair's halves directly after one another and kept in two parallel
/// arrays: completed index ranges and progress values of achievements and missions. Counts read as
/// <see cref="Sequences.Count"/> reads them; writing takes the count from the shorter array.
/// </summary>
internal static class IndexPairs
{
    public static void Serialize(Serializer se, ref int count, ref int[] first, ref int[] second)
    {
        int n = Sequences.Count(se, ref count, Math.Min(first.Length, second.Length), 2 * sizeof(int));
        if (se.IsReading())
            (first, second) = (new int[n], new int[n]);
        for (int i = 0; i < n; i++)
        {
            se.Serialize(ref first[i]);
            se.Serialize(ref second[i]);
        }
    }

    public static void Serialize(Serializer se, ref int count, ref int[] first, ref long[] second)
    {
        int n = Sequences.Count(se, ref count, Math.Min(first.Length, second.Length), sizeof(int) + sizeof(long));
        if (se.IsReading())
            (first, second) = (new int[n], new long[n]);
        for (int i = 0; i < n; i++)
        {
            se.Serialize(ref first[i]);
            se.Serialize(ref second[i]);
        }
    }
}
