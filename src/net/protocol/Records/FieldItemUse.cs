using QarnLib;

namespace Share;

/// <summary>The use of a field bag slot.</summary>
public struct FieldItemUse : ISerializer<FieldItemUse>
{
    public int slotIndex;
    public short stackCount;

    public void Serialize(Serializer se)
    {
        se.Serialize(ref slotIndex);
        se.Serialize(ref stackCount);
    }
}
