/*
 * Answers a claim by repeating its dungeon type and difficulty, then giving the updated counter
 * and the inventory outcome.
 */
using System.Runtime.CompilerServices;
using QarnLib;

namespace Share;

/// <summary>The result of the claim.</summary>
public sealed class SC_IndunAccrueRewardGet : Packet
{
    public E_RESULT result;
    public E_DUNGEON_TYPE dungeonType;
    public E_DIFFICULTY difficulty;

    /// <summary>The counter after the claim.</summary>
    public AccrueRewardCounter accrueRewardCounter;

    public RewardToInvenResult resultReward;

    public SC_IndunAccrueRewardGet()
        : base((ushort)CSID.SC_IndunAccrueRewardGet)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref result);
        // These two enums go as raw int32 while the result goes through PackHelper; reader and
        // writer must agree on which is used.
        se.Serialize(ref Unsafe.As<E_DUNGEON_TYPE, int>(ref dungeonType));
        se.Serialize(ref Unsafe.As<E_DIFFICULTY, int>(ref difficulty));
        accrueRewardCounter.Serialize(se);
        resultReward.Serialize(se);
    }
}
