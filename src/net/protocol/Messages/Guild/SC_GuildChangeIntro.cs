/*
 * Answers an introduction change with a result and an introduction text, which is serialized
 * whatever the result says.
 */
using QarnLib;

namespace Share;

/// <summary>Result of changing the guild introduction.</summary>
public sealed class SC_GuildChangeIntro : Packet
{
    public E_RESULT result;
    public string introduction = "";

    public SC_GuildChangeIntro()
        : base((ushort)CSID.SC_GuildChangeIntro)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref result);
        se.Serialize(ref introduction);
    }
}
