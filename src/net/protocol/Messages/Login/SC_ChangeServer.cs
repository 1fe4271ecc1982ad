/*
 * Passes the result, then the key and pass for the new connection, then the port and address. No
 * field depends on the result, so a refusal has the same layout as an acceptance.
 */
using QarnLib;

namespace Share;

/// <summary>Where to connect for the change of server.</summary>
public sealed class SC_ChangeServer : Packet
{
    public E_RESULT result;
    public long connectKey;
    public string connectPass = "";
    public ushort serverPort;
    public string serverIp = "";

    public SC_ChangeServer()
        : base((ushort)CSID.SC_ChangeServer)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref result);
        se.Serialize(ref connectKey);
        se.Serialize(ref connectPass);
        se.Serialize(ref serverPort);
        se.Serialize(ref serverIp);
    }
}
