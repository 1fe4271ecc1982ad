using QarnLib;

namespace Share;

/// <summary>
/// The outcome of the client's arena match; held over a lost connection and sent after the next reconnection.
/// </summary>
public sealed class CS_ArenaMatchResult : Packet
{
    public long charNo;
    public E_ARENA_MATCH_RESULT matchResult;
    public long matchCharNo;

    public CS_ArenaMatchResult()
        : base((ushort)CSID.CS_ArenaMatchResult)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref charNo);
        PackHelper.Serialize(se, ref matchResult);
        se.Serialize(ref matchCharNo);
    }
}
