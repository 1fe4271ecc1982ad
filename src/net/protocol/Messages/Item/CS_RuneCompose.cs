/*
 * Asks to compose a rune from a list of material runes given by serial.
 */
using QarnLib;

namespace Share;

/// <summary>Compose runes.</summary>
public sealed class CS_RuneCompose : Packet
{
    /// <summary>The number of material runes an operation takes.</summary>
    public enum PLAN_SPEC
    {
        /// <summary>
        /// The layout does not depend on this value: numOfMaterials is passed along with the array
        /// when the body is serialized.
        /// </summary>
        NUM_OF_MATERIALS = 14,
    }

    public long charNo;
    public long itemSerial;
    public int numOfMaterials;
    public long[] materialSerials = [];

    public CS_RuneCompose()
        : base((ushort)CSID.CS_RuneCompose)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref charNo);
        se.Serialize(ref itemSerial);
        Sequences.Values(se, ref numOfMaterials, ref materialSerials);
    }
}
