/*
 * Carries the winner, a draw flag and the statistics, then the outcome of the reward and the
 * rewards themselves.
 */
using QarnLib;

namespace Share;

/// <summary>The final result of a conflict with the player's rewards.</summary>
public sealed class SC_ConflictFieldResult : Packet
{
    public E_REALM winningRealm;
    public bool drawInGame;
    public ConflictResult stats;
    public E_RESULT rewardResult;
    public RewardToInvenResult rewards;

    public SC_ConflictFieldResult()
        : base((ushort)CSID.SC_ConflictFieldResult)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        PackHelper.Serialize(se, ref winningRealm);
        se.Serialize(ref drawInGame);
        stats.Serialize(se);
        PackHelper.Serialize(se, ref rewardResult);
        // Runs whatever rewardResult holds, so this part belongs to the body after a failure too.
        rewards.Serialize(se);
    }
}
