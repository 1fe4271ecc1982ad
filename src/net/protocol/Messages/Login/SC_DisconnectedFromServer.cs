using QarnLib;

namespace Share;

/// <summary>
/// The server ends the session; FAILED_LOGIN_DUPLICATE means that the account logged in elsewhere.
/// </summary>
public sealed class SC_DisconnectedFromServer : Packet
{
    public E_RESULT eReason;

    public SC_DisconnectedFromServer()
        : base((ushort)CSID.SC_DisconnectedFromServer)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref eReason);
    }
}
