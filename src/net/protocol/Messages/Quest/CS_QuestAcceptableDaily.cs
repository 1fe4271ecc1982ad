using QarnLib;

namespace Share;

/// <summary>Ask for the daily quest offer, renewing it for cash when isUseCash is not 0.</summary>
public sealed class CS_QuestAcceptableDaily : Packet
{
    public int isUseCash;

    /// <summary>Account cash the client expects to spend.</summary>
    public int reqUseUserCash;

    public CS_QuestAcceptableDaily()
        : base((ushort)CSID.CS_QuestAcceptableDaily)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref isUseCash);
        se.Serialize(ref reqUseUserCash);
    }
}
