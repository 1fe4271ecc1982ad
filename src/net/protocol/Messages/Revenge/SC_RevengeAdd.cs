using QarnLib;

namespace Share;

/// <summary>A new recent killer, and one that leaves the list at the same time.</summary>
public sealed class SC_RevengeAdd : Packet
{
    public E_RESULT result;
    public RevengeMemberInfo attackerMember;

    /// <summary>Removed, if held, before the new killer is added.</summary>
    public long removeAttackerCharNo;

    public SC_RevengeAdd()
        : base((ushort)CSID.SC_RevengeAdd)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref result);
        attackerMember.Serialize(se);
        se.Serialize(ref removeAttackerCharNo);
    }
}
