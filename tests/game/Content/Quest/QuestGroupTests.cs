/*
 * Checks QuestGroup by itself, without messages to the manager. A group is built from the index of
 * one of its steps and holds all steps of that group in order; the tests complete or restore steps
 * and read which one is current, how far each has come and whether the time limit has run out.
 */
namespace Ostrel.Tests.Content.Quest;

/// <summary>An accepted group's current step, its restored progress and its time limit.</summary>
public sealed class QuestGroupTests : QuestFixture
{
    [Fact]
    public void TheCurrentStepIsTheFirstIncompleteOneAndTheLastOnceAllAreDone()
    {
        var group = new QuestGroup(1010101);
        group.m_questProcessList[0].CompleteQuest();
        group.m_questProcessList[1].CompleteQuest();
        Assert.Equal(1010103, group.GetCurQuestProcess()!.ProcessData.QuestIndex);
        // The order index counts from zero, so the third step is 2.
        Assert.Equal(2, group.GetCurQuestProcessIndex());

        group.m_questProcessList[2].CompleteQuest();
        Assert.Equal(1010103, group.GetCurQuestProcess()!.ProcessData.QuestIndex);
        Assert.Equal(3, group.GetCompleteAndProcessQuestList().Count);
    }

    [Fact]
    public void RestoredProgressCompletesEveryEarlierStepOnly()
    {
        var group = new QuestGroup(1010102);
        // The first step gets its full target of 5. The given 4 goes to the second step, which
        // stays incomplete even though its target is 3.
        group.SetAllQuestProgress(1010102, 4);
        var steps = group.m_questProcessList;
        Assert.Equal((true, 5), (steps[0].IsComplete, steps[0].ProgressCount));
        Assert.Equal((false, 4), (steps[1].IsComplete, steps[1].ProgressCount));
        Assert.Equal((false, 0), (steps[2].IsComplete, steps[2].ProgressCount));
    }

    [Fact]
    public void AGroupWithoutLimitReadsAsExpiredAndForeignStepsAreNotInIt()
    {
        var group = new QuestGroup(1010101);
        Assert.True(group.IsExpired);
        group.LimitTime = 30;
        Assert.False(group.IsExpired);
        // 1020101 is a step of Sub1, so it has no place in this group and yields -1.
        Assert.Equal(-1, group.GetQuestProcessOrderIndex(1020101));
        Assert.False(group.IsLastQuestProcess(1020101));
        Assert.True(group.IsLastQuestProcess(1010103));
    }
}
