using QarnLib;

namespace Share;

/// <summary>
/// The item sets of a character. Both sizes travel before both arrays, and an array whose size is 0 does not travel
/// and stays absent on reading.
/// </summary>
public struct CharItemSet : ISerializer<CharItemSet>
{
    /// <summary>The item set in use for each preset kind.</summary>
    public uint[] usedItemSetIndexArr;

    public ushort itemSetIndexArrSize;
    public ushort itemIndexArrSize;
    public uint[]? itemSetIndexArr;
    public uint[]? itemIndexArr;

    public void Serialize(Serializer se)
    {
        Sequences.Fixed(se, ref usedItemSetIndexArr, 3);
        int sets = Sequences.Count(se, ref itemSetIndexArrSize, itemSetIndexArr?.Length ?? 0, sizeof(uint));
        int items = Sequences.Count(se, ref itemIndexArrSize, itemIndexArr?.Length ?? 0, sizeof(uint));
        SizedArray(se, ref itemSetIndexArr, sets);
        SizedArray(se, ref itemIndexArr, items);
    }

    private static void SizedArray(Serializer se, ref uint[]? arr, int size)
    {
        if (size == 0)
        {
            if (se.IsReading())
                arr = null;
            return;
        }
        var values = arr!;
        se.Serialize(ref values, (ushort)size);
        arr = values;
    }
}
