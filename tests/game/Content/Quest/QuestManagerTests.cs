/*
 * Checks how QuestManager turns server messages into state: accepted and active groups, the
 * current quest of each kind, completed groups and the events it raises. The tests usually start
 * with Infos, then send single messages through the fixture's helpers or call the manager
 * directly. Record is called after Infos, so the event log holds only what the later messages
 * cause, in the order in which it was raised.
 */
using Share;

namespace Ostrel.Tests.Content.Quest;

/// <summary>The quest state the manager keeps from the server's messages, and the quests it makes active.</summary>
public sealed class QuestManagerTests : QuestFixture
{
    private readonly List<string> m_events = [];

    /// <summary>
    /// The handlers write into one shared list, which lets a test compare the order across
    /// different events and not just their number.
    /// </summary>
    private void Record()
    {
        Quests.OnEventQuestAccept += step => m_events.Add("accept " + step.ProcessData.QuestIndex);
        Quests.OnEventQuestComplete += step => m_events.Add("complete " + step.ProcessData.QuestIndex);
        Quests.OnEventQuestProgress += step => m_events.Add("progress " + step.ProgressCount);
        Quests.OnEventQuestCancel += step => m_events.Add("cancel " + step.ProcessData.QuestIndex);
        Quests.OnCurMainQuestChanged += () => m_events.Add("main");
    }

    [Fact]
    public void AMiddleStepCompletesIntoTheNextStepOfTheSameGroup()
    {
        Infos(0, (1010101, 4));
        QuestGroup group = Quests.CurMainQuest!;
        Record();
        // Runs inside the completion event and checks that the next step is not yet accepted
        // there. Listeners thus see the old step finished before the new one arrives.
        Quests.OnEventQuestComplete += _ => Assert.Null(Quests.GetAcceptedQuestProcess(1010102));

        Complete(1010101, next: 1010102);

        Assert.Equal(["complete 1010101", "main", "accept 1010102"], m_events);
        // The group object is kept and only moves on to its next step, so references to it stay
        // valid.
        Assert.Same(group, Quests.AcceptedQuestGroupDic[Main1]);
        Assert.Equal(1010102, Quests.ActiveQuestGroupDic[Main1].GetCurQuestProcess()!.ProcessData.QuestIndex);
    }

    [Fact]
    public void TheLastMainStepWaitsForTheNextMainGroupUntilItIsAccepted()
    {
        Infos(0, (1010103, 0));
        Record();
        // No next step is named, so the main group ends here and leaves no current main quest. The
        // manager waits until 1010201, the first step of Main2, is accepted.
        Complete(1010103, completeGroup: Main1);

        Assert.Null(Quests.CurMainQuest);
        Assert.True(Quests.WaitMainQuestAccept);
        Assert.Equal(Main1, Quests.CompletedMainQuestGroupIndex.Value);
        Assert.Contains("main", m_events);

        Quests.OnQuestAccept(1010201);
        Assert.False(Quests.WaitMainQuestAccept);
        Assert.Equal(Main2, Quests.GetCurMainQuestGroupIndex());
    }

    [Fact]
    public void ProgressRaisesAnEventOnlyWhenTheCountChanges()
    {
        Infos(0, (1010101, 2));
        Record();
        // An unchanged count of 2 raises nothing, 3 raises one event, and step 1090101 is not
        // accepted and is ignored.
        Progress(1010101, 2);
        Progress(1010101, 3);
        Progress(1090101, 1);
        Assert.Equal(["progress 3"], m_events);
    }

    [Fact]
    public void CompletedRangesAreReadInclusivelyAndAnEndBelowItsBeginAddsNothing()
    {
        // The begin and end arrays are read in pairs: 20001 to 20003 gives three groups, 20010 to
        // 20010 gives one, and 20020 to 20015 gives none.
        Quests.OnQuestCompleted(new SC_QuestCompleted { completeCount = 3, completeBegin = [20001, 20010, 20020], completeEnd = [20003, 20010, 20015] });
        Assert.Equal([20001, 20002, 20003, 20010], Quests.m_completedSubQuestGroupIndexSet.Order());
        Assert.Equal(0, Quests.CompletedMainQuestGroupIndex.Value);
    }

    [Fact]
    public void ACancelledMiddleStepTakesItsWholeGroup()
    {
        Infos(0, (1010101, 0), (1020101, 1));
        Record();
        Quests.OnQuestCancel(1020101);
        Assert.False(Quests.AcceptedQuestGroupDic.ContainsKey(Sub1));
        Assert.Null(Quests.CurSubQuest);
        Assert.Equal(["cancel 1020101"], m_events);
        // The group is already gone, so a second cancel of the same step raises no further event.
        Quests.OnQuestCancel(1020101);
        Assert.Single(m_events);
    }

    [Fact]
    public void WhileMessagesAreBlockedOnlyListsChangeTheState()
    {
        Quests.OnPacketBlock();
        // The accept is dropped while blocked, but the quest list that follows is still taken. The
        // progress, completion and cancel after it are dropped too, so the count stays at the
        // list's 1.
        Quests.OnQuestAccept(1010101);
        Assert.Empty(Quests.AcceptedQuestGroupDic);
        Infos(0, (1010101, 1));
        Progress(1010101, 3);
        Complete(1010101, next: 1010102);
        Quests.OnQuestCancel(1010101);
        Assert.Equal(1, Quests.GetAcceptedQuestProcess(1010101)!.ProgressCount);
        Quests.OffPacketBlock();
        Progress(1010101, 3);
        Assert.Equal(3, Quests.GetAcceptedQuestProcess(1010101)!.ProgressCount);
    }

    [Fact]
    public void BesideTheMainQuestTheLastSideQuestIsActiveUnlessOneWaitsForItsReport()
    {
        Infos(0, (1010101, 0), (1020101, 0), (1030101, 0));
        // Of the two side quests only Suppress1, the last in the list, becomes active beside the
        // main quest, and it becomes the selected one as well.
        Assert.Equal([Main1, Suppress1], Quests.ActiveQuestGroupDic.Keys.Order());
        Assert.Same(Quests.CurSuppressQuest, Quests.SelectedActiveQuestGroup);

        // Without a selection the manager chooses again. Sub1 now stands on its report step
        // 1020102 and is therefore preferred to Suppress1.
        Quests.SelectedActiveQuestGroup = null;
        Complete(1020101, next: 1020102);
        Assert.Equal([Main1, Sub1], Quests.ActiveQuestGroupDic.Keys.Order());
        Assert.Equal([QUEST_TYPE.MAIN, QUEST_TYPE.SUB], Quests.GetActiveQuestGroupListSortByQuestType().Select(g => g.QuestGroupData!.QuestType));
    }

    [Fact]
    public void OnlySideQuestsCanBeSelected()
    {
        Infos(0, (1010101, 0), (1030101, 0));
        // A main quest is refused, and the refusal leaves the earlier selection as it was.
        Assert.False(Quests.SelectActiveQuest(Quests.CurMainQuest!));
        Assert.Same(Quests.CurSuppressQuest, Quests.SelectedActiveQuestGroup);
        Assert.True(Quests.SelectActiveQuest(Quests.CurSuppressQuest!));
    }

    [Fact]
    public void ARewardIsHeldByAQueuedCompletionOfItsGroupAndDroppedOtherwise()
    {
        Infos(0, (1010103, 0));
        Quests.UpdateActiveQuest();
        // The step is fetched before the completion, because the group is no longer accepted
        // afterwards and the step could not be looked up.
        QuestProcess step = Quests.GetAcceptedQuestProcess(1010103)!;
        Complete(1010103, completeGroup: Main1);
        var reward = new SC_QuestCompleteReward { completeGroup = Main1 };
        Quests.OnQuestCompleteReward(reward);
        Assert.Same(reward, step.m_completeRewardPacket);

        // No completion of Sub1 is queued, so this reward finds no step and must not replace the
        // one already held.
        var stray = new SC_QuestCompleteReward { completeGroup = Sub1 };
        Quests.OnQuestCompleteReward(stray);
        Assert.Same(reward, step.m_completeRewardPacket);
    }

    [Fact]
    public void AMainStepIsBehindThePlayerOnlyBeforeTheCurrentStepOfTheCurrentGroup()
    {
        Infos(0, (1010102, 0));
        // The current step is 1010102: the step before it is done, while the step itself and
        // Main3's 1010301 are not. An index without a table row also counts as not done.
        Assert.True(Quests.IsCompletedMainQuest(1010101));
        Assert.False(Quests.IsCompletedMainQuest(1010102));
        Assert.False(Quests.IsCompletedMainQuest(1010301));
        Assert.True(Quests.IsCompletedQuest(1010101));
        Assert.False(Quests.IsCompletedQuest(9999999));
    }

    [Fact]
    public void AGroupIsAcceptableOnceItsConditionIsDoneAndWhileItIsNeitherTakenNorDone()
    {
        QuestGroupData sub = QuestGroupDataTable.instance.Get(Sub1)!;
        Assert.False(Quests.IsAcceptableQuestGroupData(sub));
        // Completing Main1 meets Sub1's condition, and Sub1 is neither accepted nor done at this
        // point.
        Quests.OnQuestCompleted(new SC_QuestCompleted { completeCount = 1, completeBegin = [Main1], completeEnd = [Main1] });
        Assert.True(Quests.IsAcceptableQuestGroupData(sub));
        Infos(0, (1020101, 0));
        Assert.False(Quests.IsAcceptableQuestGroupData(sub));
    }
}
