/*
 * Answers a notice change with a result and a notice text, which is serialized whatever the result
 * says.
 */
using QarnLib;

namespace Share;

/// <summary>Result of changing the guild notice.</summary>
public sealed class SC_GuildChangeNotice : Packet
{
    public E_RESULT result;
    public string notice = "";

    public SC_GuildChangeNotice()
        : base((ushort)CSID.SC_GuildChangeNotice)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref result);
        se.Serialize(ref notice);
    }
}
