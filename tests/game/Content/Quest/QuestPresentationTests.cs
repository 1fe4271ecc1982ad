/*
 * Drives the quest manager's event queue frame by frame and checks when completions and accepts
 * are presented. Infos and Complete put steps in, Run advances the host, and the handler set up in
 * the constructor stores each completed step with its game time in m_completed. Timing checks
 * compare those recorded times, while the lock, nickname and level-up tests also read the
 * manager's current event and state.
 */
using Hearth;
using Share;

namespace Ostrel.Tests.Content.Quest;

/// <summary>
/// The presentation of accepted and completed steps, stepped by the manager's frames on the game clock: one event at
/// a time with its pause, the wait for the reward message, the locks and the nickname hold.
/// </summary>
public sealed class QuestPresentationTests : QuestFixture
{
    private const double Frame = 1d / 60d;

    private readonly List<(int Quest, float Time)> m_completed = [];

    public QuestPresentationTests()
    {
        // Presentation is held back while the nickname is empty, so one is set here and the
        // nickname test clears it again.
        UserDataStorage.AccountInfo.Value!.SelectedRealm!.NickName = "파수꾼";
        Quests.OnEventQuestCompleted += (step, _) => m_completed.Add((step.ProcessData.QuestIndex, Time.GameTime));
    }

    /// <summary>
    /// Rounds up to whole frames, so a run isn't cut shorter than asked: 0.01 s is 0.6 of a frame
    /// and becomes one frame.
    /// </summary>
    private void Run(double seconds) => Host.StepFrames((int)Math.Ceiling(seconds / Frame), Frame);

    private static SC_QuestCompleteReward RewardOf(int group) => new()
    {
        completeGroup = (uint)group,
        invenResult = new RewardToInvenResult { fixedCoin = 300, fixedExp = 120, rewardInvenItemArr = [], rewardInvenWithoutItemArr = [], rewardToMailArr = [] },
    };

    [Fact]
    public void TwoCompletionsOfOneFramePlayOneAfterTheOtherEachWithItsPause()
    {
        Infos(0, (1010101, 4), (1020101, 3));
        Quests.SelectActiveQuest(Quests.AcceptedQuestGroupDic[Sub1]);
        Quests.UpdateActiveQuest();
        Complete(1010101, next: 1010102);
        Complete(1020101, next: 1020102);

        Run(3);

        Assert.Equal([1010101, 1020101], m_completed.Select(c => c.Quest));
        // The accept of the next main step is presented between them, each event followed by its 0.3 s.
        Assert.True(m_completed[1].Time - m_completed[0].Time >= 2 * QuestManager.WAIT_NEXT_EVENT_TIME, $"{m_completed[0].Time} then {m_completed[1].Time}");
        Assert.False(Quests.ContainQuestEvent());
    }

    /// <summary>
    /// The lower bounds are the wait plus a 0.3 s pause: a reward after 1 s gives 1.0 + 0.3 = 1.3,
    /// and no reward at all, marked by -1, gives the 3 s limit + 0.3 = 3.3.
    /// </summary>
    [Theory]
    [InlineData(1.0, 1.3, 1.6)]
    [InlineData(-1, 3.3, 3.7)]
    public void ALastStepWaitsForItsRewardMessageAtMostThreeSeconds(double rewardAfter, double earliest, double latest)
    {
        Infos(0, (1010103, 0));
        float start = Time.GameTime;
        Complete(1010103, completeGroup: Main1);
        if (rewardAfter > 0)
        {
            Run(rewardAfter);
            Assert.Empty(m_completed);
            Quests.OnQuestCompleteReward(RewardOf(Main1));
        }
        Run(5);

        float took = Assert.Single(m_completed).Time - start;
        Assert.InRange(took, earliest, latest);
    }

    [Fact]
    public void TheRewardOfALastStepReportedWhileAnEarlierStepPlaysWaitsForTheLastStep()
    {
        Infos(0, (1010102, 0));
        Complete(1010102, next: 1010103);
        // One frame is enough to take the first completion off the queue and make it the current
        // event, so the Single check below finds just the last step.
        Run(Frame);
        QuestProcess earlier = Quests.CurQuestEvent!;
        Assert.Equal(1010102, earlier.ProcessData.QuestIndex);

        Complete(1010103, completeGroup: Main1);
        Quests.OnQuestCompleteReward(RewardOf(Main1));

        // The message carries a group, not a step, so it must find the queued last step and not
        // settle on the step being played.
        Assert.Null(earlier.m_completeRewardPacket);
        var queued = Quests.m_questProcessListForEvent.Single(pair => pair.Type == QuestManager.QuestEventType.Complete);
        Assert.Equal(1010103, queued.Process.ProcessData.QuestIndex);
        Assert.NotNull(queued.Process.m_completeRewardPacket);
    }

    [Fact]
    public void AnAcceptWaitsForEveryLockWhileACompletionGoesOn()
    {
        Infos(0, (1010101, 4));
        Quests.Pause(QuestLockType.BattleState);
        Quests.Pause(QuestLockType.MovieScene);
        Complete(1010101, next: 1010102);

        Run(2);
        Assert.Equal([1010101], m_completed.Select(c => c.Quest));
        // The accept is already the current event but stays parked in state None until no lock is
        // left; releasing one of the two isn't enough.
        Assert.Equal(1010102, Quests.CurQuestEvent?.ProcessData.QuestIndex);
        Assert.Equal(QuestManager.QuestEventState.None, Quests.CurQuestEventState);

        Quests.Resume(QuestLockType.BattleState);
        Run(1);
        Assert.Equal(QuestManager.QuestEventState.None, Quests.CurQuestEventState);
        Assert.True(Quests.ContainQuestEvent());

        Quests.Resume(QuestLockType.MovieScene);
        Run(1);
        Assert.False(Quests.ContainQuestEvent());
    }

    [Fact]
    public void NothingIsPresentedWhileTheSelectedRealmHasNoNickname()
    {
        UserDataStorage.AccountInfo.Value!.SelectedRealm!.NickName = "";
        Infos(0, (1010101, 4));
        Complete(1010101, next: 1010102);

        Run(2);

        Assert.Empty(m_completed);
        Assert.Null(Quests.CurQuestEvent);
        // The completion and the accept of the next step both stay queued; neither is dropped.
        Assert.Equal(2, Quests.m_questProcessListForEvent.Count);
    }

    [Fact]
    public void AReservedLevelUpWaitsForTheCompletionAndAddsItsSecond()
    {
        Infos(0, (1010101, 4));
        Complete(1010101);
        Assert.True(Quests.ContainQuestCompleteEvent());
        Quests.SetReserveLevelUpEffect(11, ["체력 +10"]);

        Run(0.2);
        // By 0.2 s the reserved level has been taken and reset to 0, and the effect is running.
        // The completion then falls between 1.4 s (0.2 + 1.2) and 2.0 s (another 0.6).
        Assert.Equal(0, Quests.m_levelForEffect);
        Assert.Equal(QuestManager.QuestEventState.ShowLevelUpEffect, Quests.CurQuestEventState);
        Run(1.2);
        Assert.Empty(m_completed);
        Run(0.6);
        Assert.Equal([1010101], m_completed.Select(c => c.Quest));
    }
}
