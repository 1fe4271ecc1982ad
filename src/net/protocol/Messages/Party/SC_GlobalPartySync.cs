using System.Runtime.CompilerServices;
using QarnLib;

namespace Share;

/// <summary>
/// The whole party: members and bots that the receiver lacks are added, those the message lacks are dropped. Both
/// counts travel before either list.
/// </summary>
public sealed class SC_GlobalPartySync : Packet
{
    public long joinKey;
    public PartyType partyType;
    public E_REALM realm;
    public short numOfMembers;
    public short numOfBots;
    public GlobalPartyMember[] members = [];
    public GlobalPartyBot[] bots = [];

    public SC_GlobalPartySync()
        : base((ushort)CSID.SC_GlobalPartySync)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref joinKey);
        se.Serialize(ref Unsafe.As<PartyType, int>(ref partyType));
        PackHelper.Serialize(se, ref realm);
        int memberCount = Sequences.Count(se, ref numOfMembers, members.Length, RecordSize<GlobalPartyMember>.Min);
        int botCount = Sequences.Count(se, ref numOfBots, bots.Length, RecordSize<GlobalPartyBot>.Min);
        if (se.IsReading())
        {
            members = new GlobalPartyMember[memberCount];
            bots = new GlobalPartyBot[botCount];
        }
        for (int i = 0; i < memberCount; i++)
            members[i].Serialize(se);
        for (int i = 0; i < botCount; i++)
            bots[i].Serialize(se);
    }
}
