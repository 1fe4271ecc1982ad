/*
 * Carries a result and then two independent lists of the same record type, killers before
 * remembered characters.
 */
using QarnLib;

namespace Share;

/// <summary>Both revenge lists: the recent killers and the remembered characters.</summary>
public sealed class SC_RevengeInfo : Packet
{
    public E_RESULT result;
    public byte attackerCount;
    public RevengeMemberInfo[] attackerMemberArr = [];
    public byte memoryCount;
    public RevengeMemberInfo[] memoryMemberArr = [];

    public SC_RevengeInfo()
        : base((ushort)CSID.SC_RevengeInfo)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref result);
        // Each list has its own byte count, which can express at most 255 records.
        Sequences.Records(se, ref attackerCount, ref attackerMemberArr);
        Sequences.Records(se, ref memoryCount, ref memoryMemberArr);
    }
}
