using QarnLib;

namespace Share;

/// <summary>The new status of a preset, as a second message.</summary>
public sealed class SC_CharacterStatusHost : Packet
{
    public long charNo;
    public byte presetIdx;
    public StatusList statusData;

    public SC_CharacterStatusHost()
        : base((ushort)CSID.SC_CharacterStatusHost)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref charNo);
        se.Serialize(ref presetIdx);
        statusData.Serialize(se);
    }
}
