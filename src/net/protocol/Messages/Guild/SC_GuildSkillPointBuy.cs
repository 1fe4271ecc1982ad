/*
 * Reports a skill point purchase: the outcome, then the cash and point figures, which are present
 * for every result.
 */
using QarnLib;

namespace Share;

/// <summary>Result of buying guild skill points.</summary>
public sealed class SC_GuildSkillPointBuy : Packet
{
    public E_RESULT result;
    public int useCash;
    public long retCharCash;

    /// <summary>Skill points bought so far.</summary>
    public uint retSkillPointBuy;

    public SC_GuildSkillPointBuy()
        : base((ushort)CSID.SC_GuildSkillPointBuy)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref result);
        // The three figures differ in type (int, long, uint), so swapping calls shifts the bytes
        // that follow.
        se.Serialize(ref useCash);
        se.Serialize(ref retCharCash);
        se.Serialize(ref retSkillPointBuy);
    }
}
