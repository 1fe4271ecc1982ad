/*
 * Reports the outcome of taking out a rune, with its slot and the three balances left.
 */
using QarnLib;

namespace Share;

/// <summary>The result of unequipping.</summary>
public sealed class SC_RuneUnequip : Packet
{
    public E_RESULT result;
    public long charNo;
    public RuneSlot from;
    public long remainCoin;
    public long remainCharCash;
    public long remainUserCash;

    public SC_RuneUnequip()
        : base((ushort)CSID.SC_RuneUnequip)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref result);
        se.Serialize(ref charNo);
        // Uses the same slot method as the CS_RuneUnequip request; SC_RuneEquip calls SerializeTo
        // instead.
        from.SerializeFrom(se);
        se.Serialize(ref remainCoin);
        se.Serialize(ref remainCharCash);
        se.Serialize(ref remainUserCash);
    }
}
