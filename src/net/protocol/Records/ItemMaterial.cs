using QarnLib;

namespace Share;

/// <summary>An amount of an item kind, by item table index.</summary>
public struct ItemMaterial : ISerializer<ItemMaterial>
{
    public uint dwItemIndex;
    public ushort wItemCount;

    public void Serialize(Serializer se)
    {
        se.Serialize(ref dwItemIndex);
        se.Serialize(ref wItemCount);
    }
}
