using QarnLib;

namespace Share;

/// <summary>The result of the creation, with the new character.</summary>
public sealed class SC_CharacterBuy : Packet
{
    public E_RESULT result;
    public InvenCharacter invenCharacter;

    public SC_CharacterBuy()
        : base((ushort)CSID.SC_CharacterBuy)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref result);
        invenCharacter.Serialize(se);
    }
}
