/*
 * Plays the server for the receive-all box: a test hands over a mail list, opens the box, then
 * answers its retrieve requests one by one with Answer. Between these steps a few frames run,
 * because the box moves on to its next request or its end over frames. Results are read from the
 * box's own fields, from the mail and retrieved-item stores in UserDataStorage, and from the
 * message box that tells why the run stopped.
 */
using Hearth;
using Hearth.UI;
using Ostrel.Tests.Items;
using Ostrel.Tests.UI;
using Share;

namespace Ostrel.Tests.Social;

/// <summary>
/// The receive-all box: one retrieve at a time through the tab and its further pages, what it lists, and why it
/// stops (done, a refusal, the player, or a silent server).
/// </summary>
public class MailReceiveAllBoxTests : EngineTest, IDisposable
{
    private readonly UIManager m_ui;
    private readonly ItemWorld m_items;

    public MailReceiveAllBoxTests()
    {
        m_items = new ItemWorld();
        m_ui = UIRoot.Make();
        UIRoot.RegisterMessageBox();
        Hearth.Assets.BuiltInResources.Register("UI/Prefab/UI_NMessageBox_ItemMail", UIRoot.Layout<UI_NMessageBox_ItemMail>("UI_NMessageBox_ItemMail"));
        MailManager.Place();
        Host.StepFrames(1);
        // Ten slots give the potions room, so a run stops only for the reason a test sets up.
        ItemWorld.Inventory.UpdateInvenSize_Character(ItemWorld.ArcherNo, 10);
    }

    /// <summary>
    /// Implemented explicitly so that disposal through the interface releases the item world first.
    /// The plain Dispose() inside is the inherited one, since an explicit member cannot be called
    /// by its simple name, so this does not call itself.
    /// </summary>
    void IDisposable.Dispose()
    {
        m_items.Dispose();
        Dispose();
    }

    private static MailInformation Mails => UserDataStorage.MailBoxInfo.Value;

    private static MailRetrieveItemInformation Retrieved => UserDataStorage.MailRetrieveItemInfo.Value;

    private string? Notice => m_ui.Get<UI_NMessageBox>() is { } box && box.IsAlive() ? box.m_uiTextContents!.Text : null;

    /// <summary>
    /// ExpireSeconds counts from the moment GetExpireTime(0) stands for, so the difference to one
    /// day from now gives a mail that has not expired.
    /// </summary>
    private static MailInfo Mail(long id, E_REWARD_TYPE type, int refIndex = 0, uint amount = 1) => new()
    {
        Id = id,
        Type = E_MAIL_TYPE.POINT,
        ExpireSeconds = (int)(MailManager.UtcNow.AddDays(1) - MailManager.GetExpireTime(0)).TotalSeconds,
        Reward = new Reward { type = type, refIndex = (uint)refIndex, amount = amount },
    };

    /// <summary>
    /// The two frames let the box start its run, so on return it has either asked for its first
    /// mail or closed for lack of one.
    /// </summary>
    private UI_NMessageBox_ItemMail OpenBox()
    {
        var box = UI_NMessageBox_ItemMail.Show()!;
        Host.StepFrames(2);
        return box;
    }

    /// <summary>
    /// The counts come from the arrays, and a missing array becomes an empty one with count 0, so
    /// count and content always agree.
    /// </summary>
    private static RewardToInvenResult Rewards(RewardInvenItem[]? items = null, Reward[]? without = null) => new()
    {
        rewardInvenItemArrCount = (short)(items?.Length ?? 0),
        rewardInvenItemArr = items ?? [],
        rewardInvenWithoutItemArrCount = without?.Length ?? 0,
        rewardInvenWithoutItemArr = without ?? [],
        rewardToMailArr = [],
    };

    /// <summary>
    /// Delivers one retrieve answer, then runs two frames so that the box can take it in and send
    /// its next request or stop.
    /// </summary>
    private void Answer(long mailId, E_RESULT result, RewardToInvenResult rewards)
    {
        Mails.Recv_SC_MailRetrieve(new SC_MailRetrieve { mailId = mailId, result = result, rewards = rewards });
        Host.StepFrames(2);
    }

    [Fact]
    public void ItTakesOneMailPerAnswerPassesBoxesOverPagesOnAndListsWhatCame()
    {
        MailManager.Recv_SC_MailList([Mail(9, E_REWARD_TYPE.COIN, amount: 500), Mail(8, E_REWARD_TYPE.REWARD_RANDOM, 1), Mail(7, E_REWARD_TYPE.ITEM, ItemWorld.Potion, 3)],
            [3, 0, 0, 0]);
        var box = OpenBox();
        Assert.True(box.m_isWaitRetrieveResponse);
        // Mail 9 leaves the list as soon as it is asked for, so the list holds only what is still
        // to come.
        Assert.Equal([8, 7], box.m_retrieveMailIdList);

        Answer(9, E_RESULT.SUCCESSED, Rewards(without: [new Reward { type = E_REWARD_TYPE.COIN, amount = 500 }]));
        // The box is passed over and left for the box opening; the potions are asked for next.
        Assert.True(box.m_isWaitRetrieveResponse);
        Assert.Empty(box.m_retrieveMailIdList);
        Answer(7, E_RESULT.SUCCESSED, Rewards([new RewardInvenItem { addStackCount = 3, invenItem = m_items.Record(ItemWorld.Potion, stack: 3) }]));
        // With the list used up the box does not stop; it asks for a further page and waits for
        // that answer.
        Assert.True(box.m_isRequestNewMailList);
        Assert.Null(m_ui.Get<Ostrel.UI.UI_RatingReward>());

        // A further page is taken on; the empty one after it ends the run.
        MailManager.Recv_SC_MailList([Mail(5, E_REWARD_TYPE.EXP, amount: 40)], [1, 0, 0, 0]);
        Host.StepFrames(2);
        Assert.True(box.m_isWaitRetrieveResponse);
        Answer(5, E_RESULT.SUCCESSED, Rewards());
        MailManager.Recv_SC_MailList([], [0, 0, 0, 0]);
        Host.StepFrames(2);

        Assert.Equal(UI_NMessageBox_ItemMail.SUCCESS_TEXT, Notice);
        Assert.Equal(500, Retrieved.retrieveCoin);
        var potion = Assert.Single(Retrieved.GetRetrieveInvenItemList());
        Assert.Equal(((uint)ItemWorld.Potion, 3L), (potion.m_newItem.dwItemIndex, potion.m_amount));
        // Only the random box, mail 8, is still unretrieved; the run passed it over, while 9, 7
        // and 5 are gone.
        Assert.Equal([8], Mails.GetSortedRetrieveMailIdList());
        box.OnClose();
        Host.StepFrames(2);
        Assert.False(Mails.IsAutoRetrieving);
    }

    [Fact]
    public void ARefusalStopsTheRunWithItsTextToldOnceAndLeavesTheMail()
    {
        MailManager.Recv_SC_MailList([Mail(9, E_REWARD_TYPE.ITEM, ItemWorld.Potion, 3), Mail(8, E_REWARD_TYPE.COIN, amount: 5)], [2, 0, 0, 0]);
        var box = OpenBox();
        // The refusal comes for the first of two mails, so the run must stop without asking for
        // mail 8, and both stay unretrieved.
        Answer(9, E_RESULT.FAILED_NOT_ENOUGH_ITEM_INVEN_SLOT, Rewards());
        Assert.Equal(UI_NMessageBox_ItemMail.AutoRetrieveResult.Error, box.m_autoRetrieveResult);
        Assert.Equal("인벤토리 슬롯이 부족합니다.", Notice);
        // Counts the active boxes, because reading Notice alone would not reveal a second box with
        // the same text.
        Assert.Single(m_ui.GetComponentsInChildren<UI_NMessageBox>(includeInactive: false));
        Assert.False(box.m_isWaitRetrieveResponse);
        Assert.Equal([9, 8], Mails.GetSortedRetrieveMailIdList());
    }

    [Fact]
    public void CancelStopsAfterTheAnswerItWaitsForAndSilenceStopsAfterFiveSeconds()
    {
        MailManager.Recv_SC_MailList([Mail(9, E_REWARD_TYPE.COIN, amount: 5), Mail(8, E_REWARD_TYPE.COIN, amount: 5)], [2, 0, 0, 0]);
        var box = OpenBox();
        // Cancelled while the answer for mail 9 is still out. That answer is taken in, so 9 counts
        // as received, and only then does the run end, with 8 left.
        box.OnCancel();
        Answer(9, E_RESULT.SUCCESSED, Rewards(without: [new Reward { type = E_REWARD_TYPE.COIN, amount = 5 }]));
        Assert.Equal(UI_NMessageBox_ItemMail.CANCEL_TEXT, Notice);
        Assert.Equal([8], Mails.GetSortedRetrieveMailIdList());
        box.OnClose();
        // The cancel notice must be gone before the second run; otherwise the check for no notice
        // at 4.5 seconds would find the old text.
        m_ui.Get<UI_NMessageBox>()!.Close();
        Host.StepFrames(2);

        var again = OpenBox();
        Assert.True(again.m_isWaitRetrieveResponse);
        // No answer is given this time. At 4.5 seconds the box still waits, and one more second
        // carries it past the limit of five.
        Host.RunFor(4.5);
        Assert.Null(Notice);
        Host.RunFor(1.0);
        Assert.Equal(UI_NMessageBox_ItemMail.TIME_OVER_TEXT, Notice);
    }

    /// <summary>
    /// An empty tab and a tab whose mails have been retrieved already get different texts, and in
    /// both cases the box closes and leaves the auto-retrieve flag off.
    /// </summary>
    [Theory]
    [InlineData(0, "현재 탭에 우편이 없습니다.")]
    [InlineData(1, "첨부 받을 수 있는 우편이 없습니다.")]
    public void WithNothingToTakeTheBoxSaysSoAndCloses(int listed, string told)
    {
        if (listed > 0)
        {
            MailManager.Recv_SC_MailList([Mail(9, E_REWARD_TYPE.COIN, amount: 5)], [1, 0, 0, 0]);
            // Marks the listed mail as taken without a server answer, so the tab is not empty but
            // has nothing left to give.
            Mails.GetMailInfo(9)!.IsRetrieveItem = true;
        }
        var box = OpenBox();
        Assert.Equal(told, Notice);
        Assert.True(box.Closed);
        Assert.False(Mails.IsAutoRetrieving);
    }

    /// <summary>
    /// Both items get the same record values and an amount of 3, yet only the potion's name carries
    /// the count, on a second line. Level 7 and over-level 2 show for both, and an enhancement of
    /// zero is written as 0 instead of being left blank.
    /// </summary>
    [Theory]
    [InlineData(ItemWorld.Top, "item 200001")]
    [InlineData(ItemWorld.Potion, "item 3000400\n(x3)")]
    public void AMailedCellShowsItsLevelZeroEnhancementAndOverLevelOnEveryItemAndTheNameWithTheCountOtherwise(int item, string name)
    {
        var cell = new SceneObject("MailItem", typeof(RectTransform)).AddComponent<UI_MailItemSlot>();
        Label Text(string label) => new SceneObject(label, typeof(RectTransform), typeof(Label)).GetComponent<Label>()!;
        cell.m_uiLevelText = Text("Level");
        cell.m_uiEnhanceText = Text("Enhance");
        cell.m_uiOverLevelText = Text("OverLevel");
        cell.m_uiGradeText = Text("Grade");
        cell.m_uiNameText = Text("Name");
        var record = m_items.Record(item, level: 7, stack: 3);
        record.byOverLv = 2;
        cell.UpdateView(new MailRetrieveInfo(9, E_RESULT.SUCCESSED) { m_newItem = record, m_amount = 3 });
        Assert.True(cell.m_uiLevelText.SceneObject.ActiveSelf);
        Assert.Equal("7", cell.m_uiLevelText.Text);
        Assert.Equal("0", cell.m_uiEnhanceText.Text);
        Assert.Equal("2", cell.m_uiOverLevelText.Text);
        Assert.Equal(name, cell.m_uiNameText.Text);
    }
}
