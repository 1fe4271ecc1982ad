/*
 * Checks two boards of the quest UI: the rank that the general board gives a group for sorting,
 * and the texts and visibility of the daily board. The rank test moves the fixture's quest manager
 * into a mixed state and asks the board for one group at a time. The daily tests go through
 * DailyBoard, which writes the config rows, sets the limits on the manager and wires a board
 * before activating it, and then read its labels.
 */
using Hearth;
using Hearth.UI;
using Ostrel.DataTypes;

namespace Ostrel.Tests.Content.Quest;

/// <summary>The order of the map-by-map boards and what the daily board says when no daily quest is offered.</summary>
public sealed class QuestBoardListTests : QuestFixture
{
    private static T Piece<T>(string name) where T : Component => new SceneObject(name, typeof(RectTransform)).AddComponent<T>();

    [Fact]
    public void QuestsUnderWayComeFirstAndCompletedOnesLast()
    {
        Infos(Main1, (1020101, 0), (1030101, 0));
        Quests.SetCompletedQuestGroup(SubDone);
        Quests.SelectActiveQuest(Quests.AcceptedQuestGroupDic[Suppress1]);
        Quests.UpdateActiveQuest();
        var board = Piece<UI_QuestBoard_General>("General");
        int Rank(int group) => board.GetQuestListValueForSort(QuestGroupDataTable.instance.Get(group)!);

        // Suppress1 is accepted and active, Sub1 is accepted but not active, Daily1 is free to
        // take and SubDone is completed, so a lower rank means nearer the top.
        Assert.Equal(1, Rank(Suppress1));
        Assert.Equal(2, Rank(Sub1));
        Assert.Equal(3, Rank(Daily1));
        Assert.Equal(5, Rank(SubDone));
        Quests.ClearAllQuestInfo();
        // With the quest state cleared Sub1 is no longer accepted and its condition Main1 is not
        // done, so it falls from 2 to 4, behind Daily1, which has no condition.
        Assert.Equal(4, Rank(Sub1));
    }

    private UI_QuestBoard_Daily DailyBoard(int startLevel, int limitStep)
    {
        TableHelper.WriteBinary(new List<CommonConfigData>
        {
            new() { Key = "QuestDailyCondIndexEmpire", RawValue = limitStep.ToString(System.Globalization.CultureInfo.InvariantCulture) },
            new() { Key = "QuestDailyCondIndexAlliance", RawValue = "0" },
            new() { Key = "QuestDailyResetHour", RawValue = "5" },
        });
        CommonConfigDataTable.instance.LoadPool();
        Quests.m_dailyQuestStartLevel = startLevel;
        Quests.m_dailyQuestMaxRequest = 5;
        var node = new SceneObject("Daily", typeof(RectTransform));
        // The node stays inactive until the labels are assigned and OnAwake has run, so the board
        // is not activated with empty fields.
        node.SetActive(false);
        var board = node.AddComponent<UI_QuestBoard_Daily>();
        board.m_levelLimit = Piece<Label>("Limit");
        board.m_dailyQuestCount = Piece<Label>("Count");
        board.m_resetDecText = Piece<Label>("ResetHour");
        board.m_HideGroup = new SceneObject("Quests", typeof(RectTransform));
        board.OnAwake();
        node.SetActive(true);
        return board;
    }

    [Fact]
    public void BelowTheStartLevelTheDailyBoardNamesItsCondition()
    {
        var board = DailyBoard(startLevel: 10, limitStep: 1010101);
        // Step 1010101 belongs to Main1, the first main group on a map whose OrderMain is 3, hence
        // "3-1".
        Assert.Equal("Lv 10 이상 그리고 3-1 진행 중부터\n일일 퀘스트를 받을 수 있습니다.", board.m_levelLimit!.Text);
        Assert.True(board.m_levelLimit.SceneObject.ActiveSelf);
        Assert.False(board.m_HideGroup!.ActiveSelf);
        Assert.Equal("일일 퀘스트는 매일 05시에 리셋됩니다.", board.m_resetDecText!.Text);
    }

    [Fact]
    public void WithTheConditionMetAndNothingOfferedTheDayIsDone()
    {
        var board = DailyBoard(startLevel: 0, limitStep: 0);
        Assert.Equal("Lv 0 이상부터 일일 퀘스트를 받을 수 있습니다.", board.m_levelLimit!.Text);
        // The label still gets its text, without a step because the limit step is 0, but it is
        // hidden in favour of the quest group.
        Assert.False(board.m_levelLimit.SceneObject.ActiveSelf);
        Assert.True(board.m_HideGroup!.ActiveSelf);
        Assert.Equal("[완료]", board.m_dailyQuestCount!.Text);
    }
}
