/*
 * Carries the status values of one preset, picked by index; SC_CharacterStatusHost has the same
 * body under another id.
 */
using QarnLib;

namespace Share;

/// <summary>The new status of a preset.</summary>
public sealed class SC_CharacterStatus : Packet
{
    public long charNo;
    public byte presetIdx;
    public StatusList statusData;

    public SC_CharacterStatus()
        : base((ushort)CSID.SC_CharacterStatus)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref charNo);
        se.Serialize(ref presetIdx);
        statusData.Serialize(se);
    }
}
