/*
 * Reports the outcome of a composition, listing the material serials before the remaining coin and
 * the resulting rune's record.
 */
using QarnLib;

namespace Share;

/// <summary>The result of the composition.</summary>
public sealed class SC_RuneCompose : Packet
{
    public E_RESULT result;
    public long charNo;
    public long itemSerial;
    public int numOfMaterials;
    public long[] materialSerials = [];
    public long remainedCoin;

    /// <summary>The rune after the operation.</summary>
    public InvenItem runeItem;

    public SC_RuneCompose()
        : base((ushort)CSID.SC_RuneCompose)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref result);
        se.Serialize(ref charNo);
        se.Serialize(ref itemSerial);
        // The list has a variable length, so the coin and rune after it have no fixed offset and
        // must be read in sequence.
        Sequences.Values(se, ref numOfMaterials, ref materialSerials);
        se.Serialize(ref remainedCoin);
        runeItem.Serialize(se);
    }
}
