using QarnLib;

namespace Share;

/// <summary>The public view of a character.</summary>
public sealed class SC_CharacterPublicInfo : Packet
{
    public E_RESULT result;

    /// <summary>User number of the owner.</summary>
    public long targetUserNo;

    public PublicCharacter publicCharacter;

    public SC_CharacterPublicInfo()
        : base((ushort)CSID.SC_CharacterPublicInfo)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref result);
        se.Serialize(ref targetUserNo);
        publicCharacter.Serialize(se);
    }
}
