/*
 * Carries the renewed offer, its time window, the paid renewal state and both cash balances.
 * SerializeBody is the only definition of the layout, so a field moved there changes the format
 * for reading and writing at once.
 */
using QarnLib;

namespace Share;

/// <summary>The rune shop offer after a renewal.</summary>
public sealed class SC_RuneShopRenew : Packet
{
    public E_RESULT result;

    /// <summary>Rune shop index.</summary>
    public uint invenIndex;

    /// <summary>Unix time.</summary>
    public int startEpochTime;

    /// <summary>Unix time.</summary>
    public int expiredEpochTime;

    public uint paidRenewCount;

    /// <summary>Unix time.</summary>
    public int paidLastRenewEpochTime;

    public byte productCount;
    public RuneShopDisplayProduct[] shopProductArr = [];
    public bool isPaid;
    public long remainCharCash;
    public long remainUserCash;

    public SC_RuneShopRenew()
        : base((ushort)CSID.SC_RuneShopRenew)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref result);
        se.Serialize(ref invenIndex);
        se.Serialize(ref startEpochTime);
        se.Serialize(ref expiredEpochTime);
        se.Serialize(ref paidRenewCount);
        se.Serialize(ref paidLastRenewEpochTime);
        // The byte count caps the offer at 255 products. The payment fields follow the last
        // product, so each record must consume exactly its own bytes.
        Sequences.Records(se, ref productCount, ref shopProductArr);
        se.Serialize(ref isPaid);
        se.Serialize(ref remainCharCash);
        se.Serialize(ref remainUserCash);
    }
}
