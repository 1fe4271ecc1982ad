using QarnLib;

namespace Share;

/// <summary>The match opponent and the entry price paid.</summary>
public sealed class SC_ArenaMatchStart : Packet
{
    public E_RESULT eResult;
    public int[] skillIndexArr = new int[3];
    public E_PRICE_TYPE priceType;
    public int priceAmount;

    /// <summary>Used when the price is in coins.</summary>
    public long remainCoin;

    /// <summary>Used when the price is in cash.</summary>
    public long remainCharCash;

    /// <summary>Used when the price is in cash.</summary>
    public long remainUserCash;

    public ArenaCharMatchChar matchChar;

    public SC_ArenaMatchStart()
        : base((ushort)CSID.SC_ArenaMatchStart)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref eResult);
        Sequences.Fixed(se, ref skillIndexArr, 3);
        PackHelper.Serialize(se, ref priceType);
        se.Serialize(ref priceAmount);
        se.Serialize(ref remainCoin);
        se.Serialize(ref remainCharCash);
        se.Serialize(ref remainUserCash);
        matchChar.Serialize(se);
    }
}
