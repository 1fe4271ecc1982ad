/*
 * Checks the quest reward screen over stepped frames and the goal sheet with plain inputs. Screen
 * builds a reward screen with the labels the tests read, Reward supplies the message, and stepping
 * the host drives the count-up and the automatic close. The goal sheet tests build no scene,
 * because ProgressText and RowState are static and take the state and step number as arguments.
 */
using Hearth;
using Hearth.UI;
using Share;

namespace Ostrel.Tests.Content.Quest;

/// <summary>The quest reward screen's count-up and automatic close, and the goal sheet's progress and row states.</summary>
public sealed class QuestRewardScreenTests : QuestFixture
{
    private static Label LabelOn(SceneObject parent, string name)
    {
        var node = new SceneObject(name, typeof(RectTransform));
        node.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return node.AddComponent<Label>();
    }

    private UI_Quest_Reward Screen()
    {
        var root = new SceneObject("Reward", typeof(RectTransform));
        var screen = root.AddComponent<UI_Quest_Reward>();
        screen.m_expText = LabelOn(root, "Exp");
        screen.m_goldText = LabelOn(root, "Gold");
        screen.m_questTitle = LabelOn(root, "Title");
        return screen;
    }

    private static SC_QuestCompleteReward Reward(int exp, int gold) => new()
    {
        completeGroup = Sub1,
        invenResult = new RewardToInvenResult { fixedExp = exp, fixedCoin = gold, rewardInvenItemArr = [], rewardInvenWithoutItemArr = [], rewardToMailArr = [] },
    };

    [Fact]
    public void TheNumbersCountUpASecondAfterOpeningForAboutASecondAndEndExact()
    {
        Infos(0, (1020101, 0));
        UI_Quest_Reward screen = Screen();
        screen.StartAnimation();
        screen.SetData(Quests.AcceptedQuestGroupDic[Sub1], Reward(250, 1000));
        Assert.Equal("group " + Sub1, screen.m_questTitle!.Text);

        // At 60 frames a second the checks fall at 0.9 s (54 frames, still blank), 1.5 s (90, part
        // way) and 2.5 s (150, finished), which leaves room for a start shifted by a few frames.
        Host.StepFrames(54, 1d / 60d);
        Assert.Equal(("", ""), (screen.m_expText!.Text, screen.m_goldText!.Text));
        Host.StepFrames(36, 1d / 60d);
        int shown = int.Parse(screen.m_goldText.Text, System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(shown, 1, 999);
        Host.StepFrames(60, 1d / 60d);
        Assert.Equal(("250", "1000"), (screen.m_expText.Text, screen.m_goldText.Text));
    }

    [Fact]
    public void TheRewardOfTheRepeatedGroupClosesByItselfAfterFiveSecondsAndEndsTheRewardWait()
    {
        Infos(0, (1020101, 0));
        // The group set to repeat is the same one the reward names, Sub1, which is the case that
        // closes by itself.
        Quests.SetAutoRepeatQuest(Sub1);
        UI_Quest_Reward screen = Screen();
        Quests.m_isQuestRewardEvent = true;
        screen.SetData(Quests.AcceptedQuestGroupDic[Sub1], Reward(0, 0));

        // 290 frames are 4.83 s and 310 are 5.17 s, which brackets the five seconds.
        Host.StepFrames(290, 1d / 60d);
        Assert.True(screen.SceneObject.ActiveSelf);
        Host.StepFrames(20, 1d / 60d);
        Assert.False(screen.SceneObject.ActiveSelf);
        Assert.False(Quests.IsQuestRewardEvent);
    }

    /// <summary>
    /// The step index counts from zero and the current step is counted in, so index 1 of 3 reads
    /// 2/3. A completed quest reads 3/3 even with index 0.
    /// </summary>
    [Theory]
    [InlineData(QuestState.Complete, 0, 3, "퀘스트 목표 : [완료](3/3)")]
    [InlineData(QuestState.Process, 1, 3, "퀘스트 목표 : 진행중(2/3)")]
    [InlineData(QuestState.NotProcess, 0, 3, "퀘스트 목표 : 목표(0/3)")]
    public void TheGoalLineTellsHowFarTheQuestHasCome(QuestState state, int processIndex, int steps, string text) =>
        Assert.Equal(text, UI_Quest_GoalPopup.ProgressText(state, processIndex, steps));

    [Fact]
    public void AQuestUnderWayColoursItsStepsDoneCurrentAndToCome()
    {
        // Rows before index 1 are done, row 1 is current and later rows are to come. In the other
        // two states the index has no say and the rows all look alike.
        Assert.Equal([QuestState.Complete, QuestState.Process, QuestState.NotProcess],
            Enumerable.Range(0, 3).Select(row => UI_Quest_GoalPopup.RowState(QuestState.Process, 1, row)));
        Assert.All(Enumerable.Range(0, 3), row => Assert.Equal(QuestState.NotProcess, UI_Quest_GoalPopup.RowState(QuestState.NotProcess, 1, row)));
        Assert.All(Enumerable.Range(0, 3), row => Assert.Equal(QuestState.Complete, UI_Quest_GoalPopup.RowState(QuestState.Complete, 0, row)));
    }
}
