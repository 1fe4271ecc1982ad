using QarnLib;

namespace Share;

/// <summary>Result of donating to the guild.</summary>
public sealed class SC_GuildDonation : Packet
{
    public E_RESULT result;
    public long retCoin;
    public long retCharCash;
    public long retHonor;
    public int retGuildLevel;
    public long retGuildExp;

    /// <summary>The character's coin donation level now.</summary>
    public uint donationCoinLevel;

    /// <summary>The character's cash donation level now.</summary>
    public uint donationCashLevel;

    public SC_GuildDonation()
        : base((ushort)CSID.SC_GuildDonation)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref result);
        se.Serialize(ref retCoin);
        se.Serialize(ref retCharCash);
        se.Serialize(ref retHonor);
        se.Serialize(ref retGuildLevel);
        se.Serialize(ref retGuildExp);
        se.Serialize(ref donationCoinLevel);
        se.Serialize(ref donationCashLevel);
    }
}
