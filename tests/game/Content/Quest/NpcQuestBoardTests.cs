/*
 * Checks the board of quest groups an NPC offers and the view that accepts one of them. Board
 * wires by hand the container and card template that the popup works with, and the tests add,
 * remove or accept groups from the fixture's tables. Accepting goes through the shared quest
 * manager, and the board has to follow without being called.
 */
using Hearth;
using Hearth.UI;

namespace Ostrel.Tests.Content.Quest;

/// <summary>An NPC's quest board: its cards by quest group, the rows they take, and the view's accept.</summary>
public sealed class NpcQuestBoardTests : QuestFixture
{
    private static T On<T>(SceneObject parent, string name) where T : Component
    {
        var node = new SceneObject(name, typeof(RectTransform));
        node.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return node.AddComponent<T>();
    }

    /// <summary>
    /// Cards are made from the template, which stays inactive so that it does not show as a card
    /// itself. The cards' container is a separate child, and its height tells the number of rows.
    /// </summary>
    private static UI_QuestListNpcPopup Board()
    {
        var root = new SceneObject("Board", typeof(RectTransform));
        var board = root.AddComponent<UI_QuestListNpcPopup>();
        board.m_questBoardTransform = (RectTransform)new SceneObject("Cards", typeof(RectTransform)).Transform;
        board.m_questBoardTransform.SetParent(root.Transform, worldPositionStays: false);
        var card = On<UI_Quest_NPCBoardItem>(root, "Card");
        card.m_questName = On<Label>(card.SceneObject, "Name");
        card.SceneObject.SetActive(false);
        board.m_questBoardItemPrefab = card;
        return board;
    }

    /// <summary>
    /// The group must exist in the fixture's table; the tests rely on a non-null row.
    /// </summary>
    private static QuestGroupData Group(int index) => QuestGroupDataTable.instance.Get(index)!;

    [Fact]
    public void EachCardStandsForOneGroupAndAFourthCardStartsASecondRow()
    {
        var board = Board();
        board.AddQuestGroup(Group(Sub1));
        board.AddQuestGroup(Group(SubDone));
        // A row is 300 high. Two cards fit in one, the third raises the height to 600, and
        // removing it brings back 300.
        Assert.Equal(300f, board.m_questBoardTransform!.SizeDelta.Y);
        board.AddQuestGroup(Group(Suppress1));
        Assert.Equal(600f, board.m_questBoardTransform.SizeDelta.Y);
        // Sub1 is already on the board, so the count stays at 3.
        board.AddQuestGroup(Group(Sub1));
        Assert.Equal(3, board.GetQuestCount());
        Assert.Equal("group " + Sub1, board.m_npcQuestBoardItemDic[Sub1].m_questName!.Text);

        board.RemoveQuestGroup(Suppress1);
        // Daily1 was never added; removing it changes nothing, and the count drops only for
        // Suppress1.
        board.RemoveQuestGroup(Daily1);
        Assert.Equal(2, board.GetQuestCount());
        Assert.Equal(300f, board.m_questBoardTransform.SizeDelta.Y);
    }

    [Fact]
    public void AnAcceptedQuestLeavesTheBoardAndTheBoardHides()
    {
        var board = Board();
        board.AddQuestGroup(Group(Sub1));
        board.AddQuestGroup(Group(SubDone));
        // 1020101 is the first step of Sub1, so the step index has to lead back to the group's
        // card. The whole board hides even though SubDone's card remains.
        Quests.OnQuestAccept(1020101);
        Assert.False(board.m_npcQuestBoardItemDic.ContainsKey(Sub1));
        Assert.True(board.m_npcQuestBoardItemDic.ContainsKey(SubDone));
        Assert.False(board.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheViewAcceptsByTheGroupsFirstStepAndNothingForAGroupWithoutSteps()
    {
        var view = new SceneObject("View", typeof(RectTransform)).AddComponent<UI_QuestListNpcViewPopup>();
        view.m_questGroupData = Group(Sub1);
        Assert.Equal(1020101, view.AcceptQuest());
        Assert.False(view.SceneObject.ActiveSelf);
        // This group is built here and has no steps in the table, so there is no step to accept
        // and the result is 0.
        view.m_questGroupData = new QuestGroupData { QuestGroupIndex = 99999 };
        Assert.Equal(0, view.AcceptQuest());
    }
}
