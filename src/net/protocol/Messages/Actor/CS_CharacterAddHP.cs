/*
 * Names the target by character number, not actor id, then gives the amount; both ends share this
 * order because one method writes and reads.
 */
using QarnLib;

namespace Share;

/// <summary>Hit points added to a character.</summary>
public sealed class CS_CharacterAddHP : Packet
{
    public long targetCharNo;
    public uint addHP;

    public CS_CharacterAddHP()
        : base((ushort)CSID.CS_CharacterAddHP)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref targetCharNo);
        se.Serialize(ref addHP);
    }
}
