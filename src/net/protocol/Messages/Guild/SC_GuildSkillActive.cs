using QarnLib;

namespace Share;

/// <summary>Result of switching the guild skills on.</summary>
public sealed class SC_GuildSkillActive : Packet
{
    public E_RESULT result;

    public SC_GuildSkillActive()
        : base((ushort)CSID.SC_GuildSkillActive)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref result);
    }
}
