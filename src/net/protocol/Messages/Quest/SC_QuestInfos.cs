using QarnLib;

namespace Share;

/// <summary>The character's quests.</summary>
public sealed class SC_QuestInfos : Packet
{
    /// <summary>Sent because of a reconnection.</summary>
    public bool byReconnect;

    /// <summary>The last completed quest group.</summary>
    public uint completeQuestGrp;

    public byte infoCnt;
    public QuestInfo[] infos = [];

    public SC_QuestInfos()
        : base((ushort)CSID.SC_QuestInfos)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref byReconnect);
        se.Serialize(ref completeQuestGrp);
        Sequences.Records(se, ref infoCnt, ref infos);
    }
}
