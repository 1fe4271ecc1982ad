/*
 * Sends the nickname as the only body field; the reply, SC_CharacterNickCheck, carries just a
 * result code.
 */
using QarnLib;

namespace Share;

/// <summary>Ask whether a nickname is free.</summary>
public sealed class CS_CharacterNickCheck : Packet
{
    public string charNick = "";

    public CS_CharacterNickCheck()
        : base((ushort)CSID.CS_CharacterNickCheck)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref charNick);
    }
}
