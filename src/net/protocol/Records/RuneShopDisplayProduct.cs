/*
 * Describes a rune shop product, its item and whether it has been bought.
 */
using QarnLib;

namespace Share;

/// <summary>A product of the rune shop.</summary>
public struct RuneShopDisplayProduct : ISerializer<RuneShopDisplayProduct>
{
    public ushort productIndex;
    public bool isPurchased;
    public uint itemIndex;
    public uint[] optionIndexArr;

    public void Serialize(Serializer se)
    {
        se.Serialize(ref productIndex);
        se.Serialize(ref isPurchased);
        se.Serialize(ref itemIndex);
        // Six option indices with no count passed, the same length as InvenItem's option array.
        Sequences.Fixed(se, ref optionIndexArr, 6);
    }
}
