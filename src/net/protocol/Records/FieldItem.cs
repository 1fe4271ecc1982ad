using QarnLib;

namespace Share;

/// <summary>An item slot of the field bag.</summary>
public struct FieldItem : ISerializer<FieldItem>
{
    public int slotIndex;

    /// <summary>Non-zero when the slot holds an item.</summary>
    public byte isValid;

    public Reward reward;

    public void Serialize(Serializer se)
    {
        se.Serialize(ref slotIndex);
        se.Serialize(ref isValid);
        reward.Serialize(se);
    }
}
