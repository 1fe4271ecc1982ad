/*
 * Sends a nickname as the only search key; it starts as an empty string, not null.
 */
using QarnLib;

namespace Share;

/// <summary>Looks a character up by name.</summary>
public sealed class CS_FriendSearch : Packet
{
    public string charNick = "";

    public CS_FriendSearch()
        : base((ushort)CSID.CS_FriendSearch)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref charNick);
    }
}
