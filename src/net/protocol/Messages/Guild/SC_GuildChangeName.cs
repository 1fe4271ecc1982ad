using QarnLib;

namespace Share;

/// <summary>Result of renaming the guild.</summary>
public sealed class SC_GuildChangeName : Packet
{
    public E_RESULT result;

    /// <summary>The name now in force.</summary>
    public string guildName = "";

    /// <summary>Coins left after the renaming cost.</summary>
    public long remainCoin;

    public SC_GuildChangeName()
        : base((ushort)CSID.SC_GuildChangeName)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref result);
        se.Serialize(ref guildName);
        se.Serialize(ref remainCoin);
    }
}
