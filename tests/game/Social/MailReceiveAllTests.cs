/*
 * Sets up a nearly full inventory, hands over a mail list and calls OnRetrieveItemAllItem, then
 * checks which mail ids were queued to send. Each test works from the same room: three free item
 * slots and one rune slot. When something is queued, a packet lock is held until the server's
 * answer, which marks the mails and releases it. When nothing is queued, the notice tells the
 * player why.
 */
using Hearth;
using Ostrel.Tests.Items;
using Ostrel.Tests.UI;
using Share;

namespace Ostrel.Tests.Social;

/// <summary>What a receive-all asks for: the current tab's unretrieved mails whose attachments fit the bags.</summary>
public class MailReceiveAllTests : EngineTest, IDisposable
{
    private readonly UIManager m_ui;
    private readonly ItemWorld m_items;

    public MailReceiveAllTests()
    {
        m_items = new ItemWorld();
        m_ui = UIRoot.Make();
        UIRoot.RegisterMessageBox();
        MailManager.Place();
        Host.StepFrames(1);
        // Ten slots, seven of them held: three are free.
        ItemWorld.Inventory.UpdateInvenSize_Character(ItemWorld.ArcherNo, 10);
        ItemWorld.Inventory.UpdateInvenSize_Rune(ItemWorld.ArcherNo, 1);
        foreach (var _ in Enumerable.Range(0, 7))
            ItemWorld.Inventory.GetPlayerInventory().AddOrUpdate(m_items.Record(ItemWorld.Top), isInit: true);
    }

    /// <summary>
    /// Releases the item world before the inherited Dispose ends the engine; the inner call reaches
    /// the base method, not this one.
    /// </summary>
    void IDisposable.Dispose()
    {
        m_items.Dispose();
        Dispose();
    }

    private static MailInformation Mails => UserDataStorage.MailBoxInfo.Value;

    private string? Notice => m_ui.Get<UI_NMessageBox>() is { } box && box.IsAlive() ? box.m_uiTextContents!.Text : null;

    private static MailInfo Mail(long id, E_REWARD_TYPE type, int refIndex = 0, uint amount = 1) => new()
    {
        Id = id,
        Type = E_MAIL_TYPE.POINT,
        ExpireSeconds = (int)(MailManager.UtcNow.AddDays(1) - MailManager.GetExpireTime(0)).TotalSeconds,
        Reward = new Reward { type = type, refIndex = (uint)refIndex, amount = amount },
    };

    /// <summary>
    /// The ids in the order they were queued, so a passed-over mail shows up as a gap.
    /// </summary>
    private static List<long> Requested() => [.. Mails.m_MailListToSend.Select(entry => entry.mailID)];

    /// <summary>
    /// The first parcel of three potions uses up the three free slots, so the second no longer
    /// fits. It does not end the run: the coins after it need no slot and are still asked for.
    /// </summary>
    [Fact]
    public void ItemsCountAsOneSlotEachSoTheSecondParcelThatNoLongerFitsIsPassedOver()
    {
        MailManager.Recv_SC_MailList([Mail(9, E_REWARD_TYPE.ITEM, ItemWorld.Potion, 3), Mail(8, E_REWARD_TYPE.ITEM, ItemWorld.Potion, 3), Mail(7, E_REWARD_TYPE.COIN, amount: 500)],
            [3, 0, 0, 0]);
        Mails.OnRetrieveItemAllItem(true);
        Assert.Equal([9, 7], Requested());
        Assert.True(PacketLock<CS_MailRetrieveArr>.IsLock);
    }

    /// <summary>
    /// Four potions exceed the three free slots and two runes the single rune slot, and each text
    /// names its own bag. The two huge amounts lie above int.MaxValue; converted carelessly to int
    /// they would turn negative and seem to fit.
    /// </summary>
    [Theory]
    [InlineData(ItemWorld.Potion, 4, "인벤토리가 가득 차 우편물을 받을 수 없습니다.")]
    [InlineData(ItemWorld.Rune, 2, "[룬] 인벤토리가 가득 차 우편물을 받을 수 없습니다.")]
    [InlineData(ItemWorld.Potion, uint.MaxValue, "인벤토리가 가득 차 우편물을 받을 수 없습니다.")]
    [InlineData(ItemWorld.Rune, 2_147_483_648u, "[룬] 인벤토리가 가득 차 우편물을 받을 수 없습니다.")]
    public void NothingThatFitsIsToldWithTheBagThatIsFull(int item, uint amount, string told)
    {
        MailManager.Recv_SC_MailList([Mail(9, E_REWARD_TYPE.ITEM, item, amount)], [1, 0, 0, 0]);
        Mails.OnRetrieveItemAllItem(true);
        Assert.Empty(Requested());
        Assert.Equal(told, Notice);
    }

    [Fact]
    public void TheRoomCheckOfOneMailCountsItsAmountAsSlotsHoweverLarge()
    {
        // Exactly three still fits and four does not. With int.MaxValue, adding the slots in use
        // would overflow to a negative sum, so the check must not rely on such an addition.
        Assert.False(MailInformation.IsFullItemCount(0));
        Assert.False(MailInformation.IsFullItemCount(3));
        Assert.True(MailInformation.IsFullItemCount(4));
        Assert.True(MailInformation.IsFullItemCount(int.MaxValue));
        Assert.True(MailInformation.IsFullRuneCount(int.MaxValue));
    }

    [Fact]
    public void BoxesAreLeftForOneByOneAndWithoutSkippingTheyStopTheWhole()
    {
        MailManager.Recv_SC_MailList([Mail(9, E_REWARD_TYPE.REWARD_RANDOM, 1), Mail(8, E_REWARD_TYPE.PACKAGE, 2)], [2, 0, 0, 0]);
        // With skipping, both mails are passed over and the notice says that nothing can be
        // received. Without it, the first box ends the attempt. Either way nothing is queued, so
        // the lock must not be taken, or later requests would wait for an answer that never comes.
        Mails.OnRetrieveItemAllItem(true);
        Assert.Equal("받을 수 있는 우편이 존재하지 않습니다.", Notice);
        Mails.OnRetrieveItemAllItem(false);
        Assert.Empty(Requested());
        Assert.False(PacketLock<CS_MailRetrieveArr>.IsLock);
    }

    [Fact]
    public void TheAnswerMarksTheNamedMailsAndListsWhatTheyBrought()
    {
        MailManager.Recv_SC_MailList([Mail(9, E_REWARD_TYPE.COIN, amount: 500), Mail(8, E_REWARD_TYPE.ITEM, ItemWorld.Potion, 2)], [2, 0, 0, 0]);
        Mails.OnRetrieveItemAllItem(true);
        // The reward arrays are empty on purpose: the mails are marked by the ids in the answer
        // alone. The lock and the queue are cleared as well, which leaves room for the next
        // receive-all.
        Mails.Recv_SC_MailRetrieveArr(new SC_MailRetrieveArr
        {
            mailIds = [9, 8], result = E_RESULT.SUCCESSED,
            rewards = new RewardToInvenResult { rewardInvenItemArr = [], rewardInvenWithoutItemArr = [], rewardToMailArr = [] },
        });
        Assert.False(PacketLock<CS_MailRetrieveArr>.IsLock);
        Assert.Empty(Mails.GetSortedRetrieveMailIdList());
        Assert.Equal(0, Mails.GetMailCountByType(E_MAIL_TYPE.POINT));
        Assert.Empty(Mails.m_MailListToSend);
    }
}
