/*
 * Draws quest cards for groups in different states and checks the active button, the texts and the
 * price. Card supplies the pieces a card needs, Drawn fills a fresh one from the quest manager's
 * current state, and Shown turns the active button back into its state. Quest state must therefore
 * be set before Drawn is called. The last two tests check the price and strike-through helpers on
 * their own.
 */
using Hearth;
using Hearth.UI;
using Share;
using Button = Hearth.UI.Button;
using State = Ostrel.UI_QuestBoard_QuestListItem.UIQuestStateBtnType;

namespace Ostrel.Tests.Content.Quest;

/// <summary>The quest board's card: the one state button its quest calls for, the lock reason and the ticket price.</summary>
public sealed class QuestBoardCardTests : QuestFixture
{
    private static T Piece<T>(string name) where T : Component => new SceneObject(name, typeof(RectTransform)).AddComponent<T>();

    private static UI_QuestBoard_QuestListItem Card()
    {
        var card = new SceneObject("Card", typeof(RectTransform)).AddComponent<UI_QuestBoard_QuestListItem>();
        // One button for each state, placed at the state's own number; Shown depends on this order
        // when it casts an index back.
        card.m_questBtnArray = [.. Enumerable.Range(0, (int)State.TypeCount).Select(i => Piece<Button>(((State)i).ToString()))];
        card.m_processInfo = Piece<Label>("Progress");
        card.m_clearText = Piece<Label>("Clear");
        card.m_acceptBtnText = Piece<Label>("AcceptText");
        card.m_acceptBtnTicketText = Piece<Label>("Price");
        card.m_acceptBtnTicketObject = new SceneObject("Ticket", typeof(RectTransform));
        return card;
    }

    /// <summary>
    /// Reports the first active button. With none active the index is -1, which equals no expected
    /// state, so the assertion fails.
    /// </summary>
    private static State Shown(UI_QuestBoard_QuestListItem card) =>
        (State)Array.FindIndex(card.m_questBtnArray, button => button!.SceneObject.ActiveSelf);

    private static UI_QuestBoard_QuestListItem Drawn(int group)
    {
        var card = Card();
        card.SetQuestGroupData(QuestGroupDataTable.instance.Get(group)!);
        return card;
    }

    [Fact]
    public void EachStateOfAQuestShowsItsOwnButton()
    {
        // Sub1 and Suppress1 are both accepted at their first step with a count of 0.
        Infos(Main1, (1020101, 0), (1030101, 0));
        Quests.SetCompletedQuestGroup(Main1);
        Quests.SetCompletedQuestGroup(SubDone);
        // Selecting Suppress1 leaves Sub1 accepted but not playing, which is the difference
        // between Playing and DoPlay.
        Quests.SelectActiveQuest(Quests.AcceptedQuestGroupDic[Suppress1]);
        Quests.UpdateActiveQuest();

        // Two side quests are accepted; only the chosen one plays beside the main quest.
        Assert.Equal(State.DoPlay, Shown(Drawn(Sub1)));
        // The fraction counts steps, not the step's own progress: Sub1 is on the first of its two,
        // so it reads 1/2 although its count is 0. Daily1 is not accepted and reads 0/1.
        Assert.Equal("진행중 (1/2)", Drawn(Sub1).m_processInfo!.Text);
        Assert.Equal(State.Playing, Shown(Drawn(Suppress1)));
        Assert.Equal(State.Completed, Shown(Drawn(SubDone)));
        Assert.Equal("[완료] (1/1)", Drawn(SubDone).m_processInfo!.Text);
        Assert.Equal(State.Accept, Shown(Drawn(Daily1)));
        Assert.Equal("목표 (0/1)", Drawn(Daily1).m_processInfo!.Text);
    }

    [Fact]
    public void AStepEndedByItsButtonOffersTheRewardButton()
    {
        // The second step offers its reward with a count of 0, as it ends by the button and not by
        // progress.
        Infos(Main1, (1020102, 0));
        Assert.Equal(State.Reward, Shown(Drawn(Sub1)));
    }

    [Fact]
    public void ALockedQuestNamesTheMainStepToClearOrAnEarlierQuest()
    {
        var lockedByMain = Drawn(Sub1);
        Assert.Equal(State.NeedClear, Shown(lockedByMain));
        Assert.Equal("3-1 클리어필요", lockedByMain.m_clearText!.Text);
        Assert.True(lockedByMain.m_clearText.SceneObject.ActiveSelf);

        // With the main quest done, only an earlier quest can still lock the card, and the text
        // changes from a step number to the general wording.
        Quests.SetCompletedQuestGroup(Main1);
        var sub = QuestGroupDataTable.instance.Get(SubDone)!;
        // This row is shared through the table, so the finally block puts Main1 back even when the
        // assertion fails.
        sub.ConditionQuestGroup = Sub1;
        try
        {
            Assert.Equal("선행퀘스트 클리어필요", Drawn(SubDone).m_clearText!.Text);
        }
        finally
        {
            sub.ConditionQuestGroup = Main1;
        }
    }

    [Fact]
    public void AFreeQuestHidesItsPriceAndNeverLacksTickets()
    {
        var card = Drawn(Daily1);
        Assert.False(card.m_acceptBtnTicketObject!.ActiveSelf);
        Assert.False(card.NeedMoreTicket);
        // With the ticket hidden, the accept label moves to the position meant for it alone.
        Assert.Equal(UI_QuestBoard_QuestListItem.ACCEPT_LABEL_ALONE, ((RectTransform)card.m_acceptBtnText!.Transform).AnchoredPosition);
    }

    /// <summary>
    /// The discount is price times rate with the fraction dropped: 5 at 0.5 gives 2.5, so 2 come
    /// off and 3 are paid. 3 at 0.1 gives 0.3, so nothing comes off.
    /// </summary>
    [Theory]
    [InlineData(5, 0.5f, 3)]
    [InlineData(5, 0f, 5)]
    [InlineData(3, 0.1f, 3)]
    [InlineData(10, 1f, 0)]
    public void ADiscountTakesTheWholePartOfItsShareOffThePrice(int price, float rate, int paid) =>
        Assert.Equal(paid, UI_QuestBoard_QuestListItem.DiscountedPrice(price, rate));

    [Fact]
    public void StruckTextOverlaysEveryCharacterAndEndsItsLine() =>
        Assert.Equal("<size=11>\u03362\u03365\u03360\u0336\n</size>", UI_QuestBoard_QuestListItem.StrikeThrough("250"));
}
