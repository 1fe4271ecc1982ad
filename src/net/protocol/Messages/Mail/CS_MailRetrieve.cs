using QarnLib;

namespace Share;

/// <summary>Take the reward of one mail.</summary>
public sealed class CS_MailRetrieve : Packet
{
    public long mailId;

    /// <summary>The reward being taken.</summary>
    public Reward retrievedInfo;

    public CS_MailRetrieve()
        : base((ushort)CSID.CS_MailRetrieve)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref mailId);
        retrievedInfo.Serialize(se);
    }
}
