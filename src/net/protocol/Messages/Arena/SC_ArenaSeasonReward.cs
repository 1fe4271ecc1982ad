using QarnLib;

namespace Share;

/// <summary>
/// Season rewards waiting for the character. A list may come in several messages: a success starts a new list, anything
/// else adds to the one held.
/// </summary>
public sealed class SC_ArenaSeasonReward : Packet
{
    public E_RESULT eResult;
    public int totalCount;
    public short rewardCount;
    public ArenaCharSeasonReward[] reward = [];

    public SC_ArenaSeasonReward()
        : base((ushort)CSID.SC_ArenaSeasonReward)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref eResult);
        se.Serialize(ref totalCount);
        Sequences.Records(se, ref rewardCount, ref reward);
    }
}
