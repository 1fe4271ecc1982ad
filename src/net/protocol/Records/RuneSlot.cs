using QarnLib;

namespace Share;

/// <summary>A rune in a relic slot. Both operations have the same symmetric body.</summary>
public struct RuneSlot
{
    public short relic;
    public short posInRelic;
    public long itemSerial;

    public void SerializeFrom(Serializer se) => Serialize(se);

    public void SerializeTo(Serializer se) => Serialize(se);

    private void Serialize(Serializer se)
    {
        se.Serialize(ref relic);
        se.Serialize(ref posInRelic);
        se.Serialize(ref itemSerial);
    }
}
