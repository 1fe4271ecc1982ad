using QarnLib;

namespace Share;

/// <summary>A tutorial ended and its rewards were given.</summary>
public sealed partial class SC_TutorialComplete : Packet
{
    public int tutorialIndex;

    /// <summary>The reason when it failed.</summary>
    public E_RESULT ifFailThenTheReason;

    public RewardToInvenResult resultReward;

    /// <summary>A second reward result; the reward view shows whether it sent rewards to the mailbox.</summary>
    public RewardToInvenResult resultBackground;

    public SC_TutorialComplete()
        : base((ushort)CSID.SC_TutorialComplete)
    {
    }

    public override void SerializeBody(Serializer se)
    {
        se.Serialize(ref tutorialIndex);
        PackHelper.Serialize(se, ref ifFailThenTheReason);
        resultReward.Serialize(se);
        resultBackground.Serialize(se);
    }
}
