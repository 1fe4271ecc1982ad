using QarnLib;

namespace Share;

/// <summary>The own character's revival wait changed.</summary>
public sealed class SC_CharacterResurrectCooltimeChanged : Packet
{
    /// <summary>Milliseconds until revival is possible.</summary>
    public int revivalCooltime;

    public SC_CharacterResurrectCooltimeChanged()
        : base((ushort)CSID.SC_CharacterResurrectCooltimeChanged)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref revivalCooltime);
    }
}
