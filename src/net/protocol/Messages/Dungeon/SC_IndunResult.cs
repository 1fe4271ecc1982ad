/*
 * Carries the time, rating, mode and difficulty of a run, then its reward counter, entry state,
 * damage total and rewards. Nested records write or read themselves at their place in the order.
 */
using System.Runtime.CompilerServices;
using QarnLib;

namespace Share;

/// <summary>Outcome of a dungeon run.</summary>
public sealed class SC_IndunResult : Packet
{
    public uint elapsedSec;
    public byte rating;
    public E_INDUN_ENTRY_MODE entryMode;
    public E_DIFFICULTY difficulty;
    public AccrueRewardCounter accrueRewardCounter;
    public IndunEntryNode entryNode;
    public long sumOfDamages;
    public RewardToInvenResult resultReward;

    public SC_IndunResult()
        : base((ushort)CSID.SC_IndunResult)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref elapsedSec);
        se.Serialize(ref rating);
        se.Serialize(ref Unsafe.As<E_INDUN_ENTRY_MODE, int>(ref entryMode));
        // Like entryMode, this is viewed as an int in place, so the enum must keep a four-byte
        // underlying type.
        se.Serialize(ref Unsafe.As<E_DIFFICULTY, int>(ref difficulty));
        accrueRewardCounter.Serialize(se);
        entryNode.Serialize(se);
        se.Serialize(ref sumOfDamages);
        resultReward.Serialize(se);
    }
}
