/*
 * Asks to upgrade one rune, sending the character number and then the rune's serial; no materials
 * are listed.
 */
using QarnLib;

namespace Share;

/// <summary>Upgrade a rune.</summary>
public sealed class CS_RuneUpgrade : Packet
{
    public long charNo;
    public long itemSerial;

    public CS_RuneUpgrade()
        : base((ushort)CSID.CS_RuneUpgrade)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref charNo);
        se.Serialize(ref itemSerial);
    }
}
