namespace Ostrel;

public static partial class Extension
{
    public static bool HasFlag(this int value, int flag) => (value & flag) == flag;

    public static bool HasFlag(this long value, long flag) => (value & flag) == flag;

    /// <summary>Whether every bit of flag is set in the value; a flag of 0 is in every value.</summary>
    public static bool HasFlag<TEnum>(this TEnum enumValue, TEnum flag) where TEnum : struct, Enum
    {
        long bits = EnumBits.ToInt64(flag);
        return (EnumBits.ToInt64(enumValue) & bits) == bits;
    }

    /// <summary>Whether the value equals its type's default by the type's own equality.</summary>
    public static bool IsDefault<T>(this T value) => EqualityComparer<T>.Default.Equals(value, default!);

    /// <summary>The last element, or the type's default for an empty list.</summary>
    public static T GetUBoundItem<T>(this List<T> value) => value.Count == 0 ? default! : value[^1];

    public static List<T> Swap<T>(this List<T> list, int indexA, int indexB)
    {
        // Both reads come first, so a bad index changes nothing.
        T a = list[indexA];
        T b = list[indexB];
        list[indexA] = b;
        list[indexB] = a;
        return list;
    }

    public static void AddRangeIfNotContains<T>(this List<T> value, List<T> items)
    {
        foreach (T item in items)
        {
            if (!value.Contains(item))
                value.Add(item);
        }
    }

    /// <summary>Moves a value to another key, replacing what that key held; a missing key throws.</summary>
    public static void RenameKey<TKey, TValue>(this Dictionary<TKey, TValue> dic, TKey fromKey, TKey toKey) where TKey : notnull
    {
        TValue moved = dic[fromKey];
        dic.Remove(fromKey);
        dic[toKey] = moved;
    }

    public static V AddIfNotContained<K, V>(this Dictionary<K, V> dic, K key) where K : notnull where V : new()
    {
        if (!dic.TryGetValue(key, out V? stored))
        {
            stored = new V();
            dic.Add(key, stored);
        }
        return stored;
    }

    public static V AddIfNotContained<K, V>(this Dictionary<K, V> dic, K key, V defaultValue) where K : notnull
    {
        if (!dic.TryGetValue(key, out V? stored))
        {
            stored = defaultValue;
            dic.Add(key, stored);
        }
        return stored;
    }

    /// <summary>The index of the smallest element, the first of equal minima; -1 for a missing or empty array.</summary>
    public static int IndexOfMin(this float[]? array)
    {
        if (array is null || array.Length == 0)
            return -1;
        int best = 0;
        for (int i = 1; i < array.Length; i++)
        {
            if (array[i] < array[best])
                best = i;
        }
        return best;
    }
}
