/*
 * Drives the shop's packet flow from both sides: requests go out through PacketFlow_Shop, and
 * answers are handed to the session with Receive as the server would send them. The tests then
 * read the packet lock, the realm's gold, the bag, the stored purchase records, the events raised
 * and the notice or message box on screen. A game session has to be open before an answer can be
 * received. Locks and events are static, so the constructor subscribes m_completed and the
 * disposal releases the locks.
 */
using Hearth;
using Hearth.Assets;
using Hearth.UI;
using Ostrel.DataTypes;
using Ostrel.Tests.Items;
using Ostrel.Tests.Net;
using Ostrel.Tests.UI;
using Ostrel.UI;
using Share;

namespace Ostrel.Tests.Economy.Shop;

/// <summary>The shop's requests and the answers they bring: purchases, sales, the pushed purchase records and refusals.</summary>
public sealed class ShopTrafficTests : TrafficFixture, IDisposable
{
    private readonly ShopWorld m_world;
    /// <summary>
    /// Collects the answers that OnItemPurchaseCompleted passes on. Being subscribed also counts as
    /// a screen that listens, which decides how a bought box is presented.
    /// </summary>
    private readonly List<SC_ShopBuyProduct> m_completed = [];

    public ShopTrafficTests()
    {
        // The world comes first, since the tables and the clock have to stand before a packet is
        // handled. After it a bare notice line with just an image and a label is registered under
        // its prefab path, so that a purchase notice finds something to show itself on.
        m_world = new ShopWorld(Host, Network);
        var line = UIRoot.Layout<UI_NMessageLine>("UI_NMessageLine", UIFrame.SubLayer.SYSTEM);
        var notice = line.GetComponent<UI_NMessageLine>()!;
        notice.m_backImage = Part<Image>(line, "Back");
        notice.m_uiMessage = Part<Label>(line, "Text");
        BuiltInResources.Register("UI/Prefab/UI_NMessageLine", line);
        PacketFlow_Shop.OnItemPurchaseCompleted += m_completed.Add;
    }

    void IDisposable.Dispose()
    {
        // The locks are static and outlive the test object. A test that stops between a request
        // and its answer would leave its lock held for the next one.
        PacketLock<CS_ShopBuyProduct>.Unlock();
        PacketLock<CS_ItemSell>.Unlock();
        PacketLock<CS_ItemListSell>.Unlock();
        m_world.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Makes a child node carrying the component and hands the component back, so the notice line's
    /// fields can be filled without a real prefab.
    /// </summary>
    private static T Part<T>(SceneObject parent, string name) where T : Component
    {
        var node = new SceneObject(name, typeof(RectTransform), typeof(T));
        node.Transform.SetParent(parent.Transform, false);
        return node.GetComponent<T>()!;
    }

    /// <summary>
    /// Null means that no notice line is up, which is how a test tells that no notice was given.
    /// </summary>
    private string? Notice => Ui.Get<UI_NMessageLine>() is { } line ? line.m_uiMessage!.Text : null;

    private static RealmInfo Realm => UserDataStorage.AccountInfo.Value.SelectedRealm!;

    /// <summary>
    /// Builds a successful answer for the archer. The count and the added stacks are derived from
    /// the items, so they agree with each other; with no items both are empty. The purchase record
    /// always says one purchase at the world's starting moment.
    /// </summary>
    private SC_ShopBuyProduct Bought(uint product, long coin, params InvenItem[] items) => new()
    {
        eResult = E_RESULT.SUCCESSED, shopProductIndex = product, charNo = ItemWorld.ArcherNo, remainCoin = coin,
        invenItemCount = (byte)items.Length, invenItemArr = items, addItemStackArr = [.. items.Select(i => i.wStackCnt)],
        purchaseLimit = new ShopPurchaseLimit { productIndex = product, purchaseCount = 1, lastPurchaseEpochTime = ShopWorld.Epoch(ShopWorld.Wednesday) },
    };

    [Fact]
    public void APurchaseTakesTheLockUntilItsAnswerWhichPaysFillsTheBagAndSaysItIsDone()
    {
        var session = OpenGameSession();
        Realm.Coin = 1_000;
        // Sending takes the lock, and it stays taken until the answer arrives below.
        PacketFlow_Shop.Send_CS_ShopBuyProduct(ShopWorld.Potions, 1, ItemWorld.ArcherNo);
        Assert.True(PacketLock<CS_ShopBuyProduct>.IsLock);
        var potions = m_world.Items.Record(ItemWorld.Potion, stack: 10);
        // 800 is 1,000 less the price of 200, but the client takes the gold from the answer as it
        // stands. The bag, the purchase record, the notice and the event follow from this one
        // packet.
        Receive(session, Bought(ShopWorld.Potions, 800, potions));
        Assert.False(PacketLock<CS_ShopBuyProduct>.IsLock);
        Assert.Equal(800, Realm.Coin);
        Assert.Equal(10, ItemWorld.Inventory.GetPlayerInventory().GetMaterialCount(ItemWorld.Potion));
        Assert.Equal(1, ShopWorld.Shop.GetPurchaseCount(ShopWorld.Potions));
        // The notice uses the display entry's name, whose "10개" is part of the text and not a
        // computed amount.
        Assert.Equal("체력 물약 10개 구매완료", Notice);
        Assert.Equal([ShopWorld.Potions], m_completed.Select(p => p.shopProductIndex));
    }

    /// <summary>
    /// Box is the entry with an opening animation. With a listener subscribed and an item in the
    /// answer, the presentation starts and the notice is held back, while the completed event is
    /// still raised.
    /// </summary>
    [Fact]
    public void ABoxThatOpensOnTheTableMarksThePresentationInsteadOfTheNotice()
    {
        var session = OpenGameSession();
        Receive(session, Bought(ShopWorld.Box, 0, m_world.Items.Record(ItemWorld.Potion, stack: 5)));
        Assert.True(BoxOpenDirector.IsRunning);
        Assert.Null(Notice);
        Assert.Single(m_completed);
    }

    [Fact]
    public void ABoxWithNoScreenToHearItOrNothingToDealIsToldLikeAnyPurchase()
    {
        var session = OpenGameSession();
        // Taking the list off works because two delegates over the same list and method are equal.
        // With nobody listening the box falls back to the plain notice.
        PacketFlow_Shop.OnItemPurchaseCompleted -= m_completed.Add;
        Receive(session, Bought(ShopWorld.Box, 0, m_world.Items.Record(ItemWorld.Potion, stack: 5)));
        Assert.False(BoxOpenDirector.IsRunning);
        Assert.Equal("보급 상자 구매완료", Notice);

        PacketFlow_Shop.OnItemPurchaseCompleted += m_completed.Add;
        // The listener is back, but the answer carries no items, so there is nothing to present.
        // The list holds one entry, because the first answer came while it was unsubscribed.
        Receive(session, Bought(ShopWorld.Box, 0));
        Assert.False(BoxOpenDirector.IsRunning);
        Assert.Single(m_completed);
    }

    /// <summary>
    /// A refusal releases the lock, passes its result code on and opens a message box, but raises
    /// no completed event.
    /// </summary>
    [Fact]
    public void AFailedPurchaseOrOneForAnotherCharacterChangesNothing()
    {
        var session = OpenGameSession();
        Realm.Coin = 1_000;
        PacketFlow_Shop.Send_CS_ShopBuyProduct(ShopWorld.Potions, 1, ItemWorld.ArcherNo);
        var refusals = new List<E_RESULT>();
        PacketFlow_Shop.OnItemPurchaseFailed += refusals.Add;
        Receive(session, new SC_ShopBuyProduct { eResult = E_RESULT.FAILED_SHOP_INVEN_SIZE_MAX, shopProductIndex = ShopWorld.Potions });
        Assert.Equal([E_RESULT.FAILED_SHOP_INVEN_SIZE_MAX], refusals);
        Assert.False(PacketLock<CS_ShopBuyProduct>.IsLock);
        Assert.Equal("알림", ShownBox?.Title);
        // A good answer for the archer sets the gold to 5. That gives the next step a value to
        // tell apart from the 1 in the other character's answer.
        Receive(session, Bought(ShopWorld.Potions, 5));
        Assert.Equal(5, Realm.Coin);
        // The good answer above was recorded too, so the list is emptied before checking that the
        // warrior's answer adds nothing.
        m_completed.Clear();
        var other = Bought(ShopWorld.Potions, 1);
        other.charNo = ItemWorld.WarriorNo;
        Receive(session, other);
        Assert.Equal(5, Realm.Coin);
        Assert.Empty(m_completed);
    }

    [Fact]
    public void ThePushedRecordsAreStoredOneByOneAndAnEmptyListRaisesNothing()
    {
        var session = OpenGameSession();
        int raised = 0;
        void Count() => raised++;
        ShopManager.OnPurchaseInfoChanged += Count;
        // No record means no event, so a listener is not woken by an empty list.
        Receive(session, new SC_ShopPurchaseLimitList { count = 0, purchaseLimitArr = [] });
        Assert.Equal(0, raised);
        uint[] products = [ShopWorld.FreeGift, ShopWorld.Weekly, ShopWorld.Cooldown];
        Receive(session, new SC_ShopPurchaseLimitList
        {
            count = 3,
            purchaseLimitArr = [.. products.Select(p => new ShopPurchaseLimit { productIndex = p, purchaseCount = 1, lastPurchaseEpochTime = ShopWorld.Epoch(ShopWorld.Wednesday) })],
        });
        // One event per stored record, not one per packet: three records raise three.
        Assert.Equal(3, raised);
        Assert.All(products, p => Assert.True(ShopWorld.Shop.HasPurchaseLimit(p)));
    }

    [Fact]
    public void ASaleTakesTheItemAndSetsTheGoldTheServerNames()
    {
        var session = OpenGameSession();
        var top = m_world.Items.Push(m_world.Items.Record(ItemWorld.Top))[0];
        // 100 is only a starting value. The answer's 130 replaces it, so the client adds up no
        // sale price of its own.
        Realm.Coin = 100;
        int sold = 0;
        void Sold() => sold++;
        PacketFlow_Shop.OnItemSelled += Sold;
        PacketFlow_Shop.Send_CS_ItemSell(top.i64ItemSerial);
        Assert.True(PacketLock<CS_ItemSell>.IsLock);
        Receive(session, new SC_ItemSell { eResult = E_RESULT.SUCCESSED, itemSerial = top.i64ItemSerial, remainCoin = 130 });
        Assert.False(PacketLock<CS_ItemSell>.IsLock);
        Assert.Equal(130, Realm.Coin);
        Assert.False(ItemWorld.Inventory.GetPlayerInventory().CheckItemExist(top.i64ItemSerial));
        Assert.Equal(1, sold);
        Assert.Equal("알림", ShownBox?.Title);
        // The first box is closed and a frame is stepped so that the box read next belongs to the
        // failed sale.
        Ui.Get<UI_NMessageBox>()!.Close();
        Host.StepFrames(1);
        // The failed answer carries 0 gold. Finding 130 and one sale afterwards shows that neither
        // the purse nor the event is touched on failure.
        Receive(session, new SC_ItemSell { eResult = E_RESULT.FAILED_WRONG_ITEM_TYPE, itemSerial = top.i64ItemSerial, remainCoin = 0 });
        Assert.Equal(("오류", "판매할 수 없는 타입의 아이템입니다."), ShownBox);
        Assert.Equal((130, 1), (Realm.Coin, sold));
    }

    /// <summary>
    /// Here the event is raised with the result code on failure as well, unlike the single sale's
    /// event, which comes only on success.
    /// </summary>
    [Fact]
    public void AListSaleSetsTheGoldToWhatRemainsAndTellsItsResultEvenOnFailure()
    {
        var session = OpenGameSession();
        var items = m_world.Items.Push(m_world.Items.Record(ItemWorld.Top), m_world.Items.Record(ItemWorld.Neck));
        Realm.Coin = 100;
        var results = new List<E_RESULT>();
        PacketFlow_Shop.OnItemsSelled += results.Add;
        Receive(session, new SC_ItemListSell { eResult = E_RESULT.FAILED_ITEM_SELL_LIST_COUNT, soldItemSerialArr = [] });
        Assert.Equal(100, Realm.Coin);
        // soldCoin is set far from remainCoin to tell them apart: the gold becomes 160, not 100 +
        // 999. The answer is handled without a request before it, and both items leave the bag.
        Receive(session, new SC_ItemListSell
        {
            eResult = E_RESULT.SUCCESSED, remainCoin = 160, soldCoin = 999,
            soldItemSerialArrCnt = 2, soldItemSerialArr = [.. items.Select(i => i.i64ItemSerial)],
        });
        Assert.Equal(160, Realm.Coin);
        Assert.Equal(0, ItemWorld.Inventory.GetPlayerInventory().Count);
        Assert.Equal([E_RESULT.FAILED_ITEM_SELL_LIST_COUNT, E_RESULT.SUCCESSED], results);
    }

    /// <summary>
    /// What is checked is the lock of the real purchase request, which this older call has to leave
    /// free.
    /// </summary>
    [Fact]
    public void TheOldTestPurchaseSendsNothingAndTakesNoLock()
    {
        PacketFlow_Shop.Send_CQ_ShopBuy(20002, ItemWorld.ArcherNo);
        Assert.False(PacketLock<CS_ShopBuyProduct>.IsLock);
    }
}
