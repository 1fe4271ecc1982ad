/*
 * Carries whether the run was cleared, the wave reached, the play time and the deaths.
 */
using QarnLib;

namespace Share;

/// <summary>Outcome of a weekday dungeon run.</summary>
public sealed class SC_WeekDayDungeonResult : Packet
{
    public bool isCleared;
    public int reachedWave;
    public int playedTimeSec;

    /// <summary>How often the character died.</summary>
    public int nPlayerDead;

    public SC_WeekDayDungeonResult()
        : base((ushort)CSID.SC_WeekDayDungeonResult)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref isCleared);
        // This and the next two values are all ints, so reordering them would compile but mix up
        // their meanings.
        se.Serialize(ref reachedWave);
        se.Serialize(ref playedTimeSec);
        se.Serialize(ref nPlayerDead);
    }
}
