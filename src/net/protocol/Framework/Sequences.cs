using System.Numerics;
using System.Runtime.CompilerServices;
using QarnLib;

namespace Share;

/// <summary>
/// The counted and fixed sequences of message and record bodies, written once for every body.
/// A counted sequence travels as its count and then exactly that many elements: when writing, the count is taken
/// from the array (no more elements than the count's type can number), so the two always agree; when reading, a
/// fresh array is made with the count just read. A count of zero or less reads as an empty array; a count whose
/// elements the rest of the frame cannot hold is refused, logged and read as empty, so a corrupt frame can neither
/// throw nor make a huge array; the refused count is stored as 0. Elements that a count's type cannot number are
/// left out with a line in the log. A fixed sequence travels without a count; reading always yields an array of its
/// length, and writing an unset array writes that many zero elements.
/// </summary>
internal static class Sequences
{
    public static bool IsReading(this Serializer se) => se is SerializerReader;

    /// <summary>A count followed by that many records.</summary>
    public static void Records<TCount, T>(Serializer se, ref TCount count, ref T[] arr)
        where TCount : unmanaged, IBinaryInteger<TCount>, IMinMaxValue<TCount>
        where T : struct, ISerializer<T>
    {
        int n = Count(se, ref count, arr?.Length ?? 0, RecordSize<T>.Min);
        if (se.IsReading())
            arr = new T[n];
        arr ??= [];
        for (int i = 0; i < n; i++)
            arr[i].Serialize(se);
    }

    /// <summary>A count followed by that many scalars, as one raw array.</summary>
    public static void Values<TCount, T>(Serializer se, ref TCount count, ref T[] arr)
        where TCount : unmanaged, IBinaryInteger<TCount>, IMinMaxValue<TCount>
        where T : unmanaged
    {
        int n = Count(se, ref count, Math.Min(arr?.Length ?? 0, ushort.MaxValue), Unsafe.SizeOf<T>());
        arr ??= [];
        RawArray(se, ref arr, (ushort)n);
    }

    /// <summary>
    /// A count followed by that many scalars taken from the start of a buffer that may be longer: the sender's count
    /// says how much travels, bounded by <paramref name="max"/>, and the bounded value is stored back. A buffer
    /// shorter than that count is the sender's error: the raw array fails to write and the message is refused, rather
    /// than sent with fewer elements than the sender meant.
    /// </summary>
    public static void LeadingValues<TCount, T>(Serializer se, ref TCount count, ref T[] arr, int max)
        where TCount : unmanaged, IBinaryInteger<TCount>, IMinMaxValue<TCount>
        where T : unmanaged
    {
        arr ??= [];
        int n = Count(se, ref count, Leading(count, int.MaxValue, max), Unsafe.SizeOf<T>());
        RawArray(se, ref arr, (ushort)n);
    }

    /// <summary>
    /// As <see cref="LeadingValues"/>, for records; records cannot fail a write, so the count is also bounded by the
    /// buffer and the count written still equals the records that follow.
    /// </summary>
    public static void LeadingRecords<TCount, T>(Serializer se, ref TCount count, ref T[] arr, int max)
        where TCount : unmanaged, IBinaryInteger<TCount>, IMinMaxValue<TCount>
        where T : struct, ISerializer<T>
    {
        arr ??= [];
        int n = Count(se, ref count, Leading(count, arr.Length, max), RecordSize<T>.Min);
        if (se.IsReading())
            arr = new T[n];
        for (int i = 0; i < n; i++)
            arr[i].Serialize(se);
    }

    private static int Leading<TCount>(TCount count, int length, int max) where TCount : IBinaryInteger<TCount> =>
        Math.Max(0, Math.Min(int.CreateSaturating(count), Math.Min(length, max)));

    /// <summary>A count followed by that many records, held in a list: the list's own count is written.</summary>
    public static void List<TCount, T>(Serializer se, ref TCount count, ref List<T> list)
        where TCount : unmanaged, IBinaryInteger<TCount>, IMinMaxValue<TCount>
        where T : struct, ISerializer<T>
    {
        int n = Count(se, ref count, list?.Count ?? 0, RecordSize<T>.Min);
        if (se.IsReading())
        {
            list = new List<T>(n);
            for (int i = 0; i < n; i++)
            {
                var item = default(T);
                item.Serialize(se);
                list.Add(item);
            }
            return;
        }
        list ??= [];
        for (int i = 0; i < n; i++)
            list[i].Serialize(se);
    }

    /// <summary>Exactly <paramref name="n"/> records, with no count.</summary>
    public static void FixedRecords<T>(Serializer se, ref T[] arr, int n) where T : struct, ISerializer<T>
    {
        if (se.IsReading())
            arr = new T[n];
        else if (arr is null || arr.Length < n)
            Array.Resize(ref arr, n);
        for (int i = 0; i < n; i++)
            arr[i].Serialize(se);
    }

    /// <summary>Exactly <paramref name="n"/> scalars, with no count.</summary>
    public static void Fixed<T>(Serializer se, ref T[] arr, int n) where T : unmanaged
    {
        if (arr is null || arr.Length < n)
            Array.Resize(ref arr, n);
        RawArray(se, ref arr, (ushort)n);
    }

    /// <summary>
    /// Serializes the count and returns the number of elements that follow: the array's length when writing, the
    /// count read (refused when impossible) when reading.
    /// </summary>
    public static int Count<TCount>(Serializer se, ref TCount count, int length, int minElementBytes)
        where TCount : unmanaged, IBinaryInteger<TCount>, IMinMaxValue<TCount>
    {
        if (!se.IsReading())
        {
            int max = int.CreateSaturating(TCount.MaxValue);
            if (length > max)
            {
                NLogger.Error($"Sequences::Count() Exception only {max} of {length} elements travel under a count of {typeof(TCount).Name}");
                length = max;
            }
            count = TCount.CreateTruncating(length);
        }
        SerializeCount(se, ref count);
        if (!se.IsReading())
            return length;
        long n = long.CreateTruncating(count);
        if (n <= 0)
            return 0;
        int left = ((SerializerReader)se).Remaining;
        if (n * Math.Max(minElementBytes, 1) > left)
        {
            NLogger.Error($"Sequences::Count() Exception count {n} of {typeof(TCount).Name} cannot fit the {left} bytes left");
            // The count then says what the message holds, so code that walks the count cannot run past the array.
            count = TCount.Zero;
            return 0;
        }
        return (int)n;
    }

    private static void SerializeCount<TCount>(Serializer se, ref TCount count) where TCount : unmanaged
    {
        if (typeof(TCount) == typeof(byte))
            se.Serialize(ref Unsafe.As<TCount, byte>(ref count));
        else if (typeof(TCount) == typeof(short))
            se.Serialize(ref Unsafe.As<TCount, short>(ref count));
        else if (typeof(TCount) == typeof(ushort))
            se.Serialize(ref Unsafe.As<TCount, ushort>(ref count));
        else if (typeof(TCount) == typeof(int))
            se.Serialize(ref Unsafe.As<TCount, int>(ref count));
        else if (typeof(TCount) == typeof(uint))
            se.Serialize(ref Unsafe.As<TCount, uint>(ref count));
        else
            throw new NotSupportedException($"No count travels as {typeof(TCount).Name}");
    }

    private static void RawArray<T>(Serializer se, ref T[] arr, ushort size) where T : unmanaged
    {
        if (typeof(T) == typeof(bool))
            se.Serialize(ref Unsafe.As<T[], bool[]>(ref arr), size);
        else if (typeof(T) == typeof(sbyte))
            se.Serialize(ref Unsafe.As<T[], sbyte[]>(ref arr), size);
        else if (typeof(T) == typeof(byte))
            se.Serialize(ref Unsafe.As<T[], byte[]>(ref arr), size);
        else if (typeof(T) == typeof(char))
            se.Serialize(ref Unsafe.As<T[], char[]>(ref arr), size);
        else if (typeof(T) == typeof(short))
            se.Serialize(ref Unsafe.As<T[], short[]>(ref arr), size);
        else if (typeof(T) == typeof(ushort))
            se.Serialize(ref Unsafe.As<T[], ushort[]>(ref arr), size);
        else if (typeof(T) == typeof(int))
            se.Serialize(ref Unsafe.As<T[], int[]>(ref arr), size);
        else if (typeof(T) == typeof(uint))
            se.Serialize(ref Unsafe.As<T[], uint[]>(ref arr), size);
        else if (typeof(T) == typeof(long))
            se.Serialize(ref Unsafe.As<T[], long[]>(ref arr), size);
        else if (typeof(T) == typeof(ulong))
            se.Serialize(ref Unsafe.As<T[], ulong[]>(ref arr), size);
        else if (typeof(T) == typeof(float))
            se.Serialize(ref Unsafe.As<T[], float[]>(ref arr), size);
        else if (typeof(T) == typeof(double))
            se.Serialize(ref Unsafe.As<T[], double[]>(ref arr), size);
        else
            throw new NotSupportedException($"No raw array of {typeof(T).Name} travels");
    }
}
