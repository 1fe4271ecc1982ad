using QarnLib;

namespace Share;

/// <summary>Ask for the public view of a character.</summary>
public sealed class CS_CharacterPublicInfo : Packet
{
    /// <summary>User number of the owner.</summary>
    public long targetUserNo;

    public long charNo;

    public CS_CharacterPublicInfo()
        : base((ushort)CSID.CS_CharacterPublicInfo)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref targetUserNo);
        se.Serialize(ref charNo);
    }
}
