/*
 * Drives a currency bar built from plain scene objects and checks what its slots show. The
 * constructor sets up the UI root, an empty config table and an account with a realm, then builds
 * the bar that most tests use. Tests reach the bar in two ways: by calling its update and pointer
 * methods directly, or by opening pages and changing the account and letting the bar follow. The
 * page classes at the end exist only for the second way, and their attributes decide which
 * currencies are dealt to the slots. The config table and the account are reached through static
 * members, so a test that changes the table has to put it back.
 */
using Hearth;
using Hearth.UI;
using Ostrel.DataTypes;
using Ostrel.Tests.UI;
using CurrencySlot = Ostrel.UI_CurrencyCollection.CurrencySlot;

namespace Ostrel.Tests.Economy;

public class CurrencyBarTests : EngineTest
{
    /// <summary>
    /// Valid slot indices are 0 to 3. QuestLikePage fills all four slots and TooManyPage names one
    /// kind more than fits, so changing this number changes what those tests prove.
    /// </summary>
    private const int Slots = 4;

    private readonly UIManager m_ui;
    private readonly UI_CurrencyCollection m_bar;

    /// <summary>
    /// xUnit creates a new instance for each test case, so each case starts with its own UI root
    /// and bar and with the table and account rewritten.
    /// </summary>
    public CurrencyBarTests()
    {
        m_ui = UIRoot.Make();
        // Without the hold setting a held slot shows its tooltip at the next frame.
        TableHelper.WriteBinary(new List<ClientConfigData>());
        // Loading comes after writing, since the pool is filled from the table that was just
        // written.
        ClientConfigDataTable.instance.LoadPool();
        // Amounts come from the selected realm, so an account without one would leave the bar's
        // numbers untouched.
        UserDataStorage.AccountInfo.Value = new AccountInformation { SelectedRealm = new RealmInfo { Index = 1 } };
        m_bar = MakeBar();
    }

    /// <summary>
    /// Static and separate from the constructor, so that the hold test can build a second bar after
    /// changing the settings. Groups and slots are both assigned before Initialize runs on them.
    /// </summary>
    private static UI_CurrencyCollection MakeBar()
    {
        var root = new SceneObject("Currencies", typeof(RectTransform));
        var bar = root.AddComponent<UI_CurrencyCollection>();
        // Makes one group for each currency type except None, so whichever kind a test deals has a
        // group to match.
        bar.m_currencyGroup =
        [
            .. Enum.GetValues<CurrencyType>().Where(t => t != CurrencyType.None)
                .Select(t => new UI_CurrencyCollection.CurrencyGroup { m_type = t }),
        ];
        bar.m_currencySlots = [.. Enumerable.Range(0, Slots).Select(i => MakeSlot(root, i))];
        bar.Initialize();
        return bar;
    }

    /// <summary>
    /// Builds the parts of one slot as children of the slot's own root, so switching that root off
    /// hides the slot as a whole and Shown can test the root alone.
    /// </summary>
    private static CurrencySlot MakeSlot(SceneObject bar, int index)
    {
        var root = new SceneObject("Slot" + index, typeof(RectTransform));
        root.Transform.SetParent(bar.Transform, false);
        // Captures the slot root above, so each label made in the initializer below hangs under
        // this slot and not under the bar.
        Label Text(string name)
        {
            var node = new SceneObject(name, typeof(RectTransform));
            node.Transform.SetParent(root.Transform, false);
            return node.AddComponent<Label>();
        }
        var tooltip = new SceneObject("Tooltip", typeof(RectTransform));
        tooltip.Transform.SetParent(root.Transform, false);
        var plus = new SceneObject("Plus", typeof(RectTransform));
        plus.Transform.SetParent(root.Transform, false);
        return new CurrencySlot
        {
            m_root = root, m_count = Text("Amount"), m_time = Text("Time"), m_plusButton = plus, m_Tooltip = tooltip,
            m_TooltipCount = Text("TooltipCount"), m_TooltipName = Text("TooltipName"),
        };
    }

    /// <summary>
    /// Lists the kinds of the active slots in slot order, so one string checks the order and the
    /// number of visible slots together. With no active slot the result is an empty string.
    /// </summary>
    private string Shown() => string.Join(" ", m_bar.m_currencySlots.Where(s => s.m_root!.ActiveSelf).Select(s => s.Type));

    /// <summary>
    /// Looks the realm up at each use, so it follows a replaced account. The null-forgiving mark
    /// adds no check: after a test clears the realm, using a member of the result would throw.
    /// </summary>
    private static RealmInfo Realm => UserDataStorage.AccountInfo.Value.SelectedRealm!;

    /// <summary>
    /// The rows sit on both sides of each limit: gold prints whole up to 99,999,999 and opal up to
    /// 999,999. One more prints the limit with a plus sign and moves the full amount to the
    /// tooltip. With a max of -1 the amount stands alone; with a real max it prints as amount/max
    /// without grouping, as in 12345/20000.
    /// </summary>
    [Theory]
    [InlineData(CurrencyType.Gold, 99_999_999, -1, "99,999,999", "")]
    [InlineData(CurrencyType.Gold, 100_000_000, -1, "99,999,999+", "골드 100,000,000")]
    [InlineData(CurrencyType.Opal, 999_999, -1, "999,999", "")]
    [InlineData(CurrencyType.Opal, 1_000_000, -1, "999,999+", "오팔 1,000,000")]
    [InlineData(CurrencyType.UserCash, 0, -1, "0", "")]
    [InlineData(CurrencyType.QuestTicket, 3, 5, "3/5", "")]
    [InlineData(CurrencyType.ArenaTicket, 12_345, 20_000, "12345/20000", "")]
    public void AnAmountPrintsGroupedUpToItsLimitAndAHoldShowsAShortenedOneWhole(CurrencyType type, long amount, long max, string shown, string tooltip)
    {
        // Deals the kind to slot 0 first, because the value that follows is addressed by currency
        // type and not by slot.
        m_bar.UpdateCurrencyOrder([type]);
        m_bar.UpdateCurrencyValue(type, amount, max);
        var slot = m_bar.m_currencySlots[0];
        Assert.Equal(shown, slot.m_count!.Text);
        Assert.Equal(tooltip.Length > 0, slot.IsToolTip);
        if (slot.IsToolTip)
            Assert.Equal(tooltip, slot.m_TooltipName!.Text + " " + slot.m_TooltipCount!.Text);

        // With no hold time configured one frame is enough. The tooltip is expected only if the
        // amount was shortened, so holding a slot that already shows everything brings up nothing.
        m_bar.OnDown(0);
        Host.StepFrames(1);
        Assert.Equal(slot.IsToolTip, slot.m_Tooltip!.ActiveSelf);
        m_bar.OnUp();
        Assert.False(slot.m_Tooltip.ActiveSelf);
    }

    /// <summary>
    /// Fractions of a second are cut, not rounded: 59.9 gives 00:59. Minutes do not roll over into
    /// hours, so 5400.7 seconds become 90:00. A null text stands for a hidden label, expected for
    /// zero and for negative times.
    /// </summary>
    [Theory]
    [InlineData(5400.7f, "90:00")]
    [InlineData(59.9f, "00:59")]
    [InlineData(61f, "01:01")]
    [InlineData(0f, null)]
    [InlineData(-1f, null)]
    public void TheRefillCountdownShowsWholeMinutesAndSecondsAndHidesWithoutATime(float seconds, string? shown)
    {
        m_bar.UpdateCurrencyOrder([CurrencyType.QuestTicket]);
        m_bar.UpdateCurrencyRemainTime(CurrencyType.QuestTicket, seconds);
        var time = m_bar.m_currencySlots[0].m_time!;
        Assert.Equal(shown is not null, time.SceneObject.ActiveSelf);
        if (shown is not null)
            Assert.Equal(shown, time.Text);
    }

    [Fact]
    public void EachPageDealsItsKindsToTheSlotsInOrderAndTheAmountsFollowTheAccount()
    {
        // Written straight into the realm before any page is open, so the amounts seen below were
        // picked up when the page opened.
        Realm.Coin = 1_500;
        Realm.UserCash = 70;
        m_ui.PageController.Open<QuestLikePage>(true);
        Assert.Equal("Gold UserCash CharacterCash QuestTicket", Shown());
        Assert.Equal(["1,500", "70", "0", "0/0"], m_bar.m_currencySlots.Select(s => s.m_count!.Text));
        Assert.False(m_bar.m_currencySlots[0].m_time!.SceneObject.ActiveSelf, "no ticket refills, so no timer");

        // This change goes through the account, and the slot must follow without a new page or a
        // frame step.
        UserDataStorage.AccountInfo.Value.UpdateCoin(2_000);
        Assert.Equal("2,000", m_bar.m_currencySlots[0].m_count!.Text);

        // Five kinds meet four slots: the first four are shown in attribute order and QuestTicket
        // is dropped.
        m_ui.PageController.Open<TooManyPage>(true);
        Assert.Equal("Opal HonorPoint Gold UserCash", Shown());
        Assert.False(m_bar.m_currencySlots[1].m_plusButton!.ActiveSelf, "honour cannot be bought");
        Assert.True(m_bar.m_currencySlots[2].m_plusButton!.ActiveSelf);

        // A page without the attribute gets the three default kinds, while the attribute with no
        // arguments empties the bar. Going back must deal the kinds of the earlier page again.
        m_ui.PageController.Open<PlainPage>(true);
        Assert.Equal("Gold UserCash CharacterCash", Shown());
        m_ui.PageController.Open<EmptyBarPage>(true);
        Assert.Equal("", Shown());
        m_ui.PageController.BackTo();
        Assert.Equal("Gold UserCash CharacterCash", Shown());
    }

    [Fact]
    public void WithoutASelectedRealmTheAmountsStayAsTheyWere()
    {
        m_ui.PageController.Open<PlainPage>(true);
        // Set on the bar only and not on the account, so 42 survives only if the notification
        // below writes no amounts.
        m_bar.UpdateCurrencyValue(CurrencyType.Gold, 42, CurrencySlot.UNLIMITED);
        UserDataStorage.AccountInfo.Value.SelectedRealm = null;
        UserDataStorage.AccountInfo.NotifyValueChange(ParameterType.None);
        Host.StepFrames(1);
        Assert.Equal("42", m_bar.m_currencySlots[0].m_count!.Text);
    }

    [Fact]
    public void AHeldSlotShowsItsTooltipOnlyOnceTheSettingsHoldHasPassed()
    {
        // A hold of half a second: the press of 0.3 seconds below stays under it and the one of
        // 0.6 passes it.
        TableHelper.WriteBinary(new List<ClientConfigData> { new() { Key = "SkillTooltipDuration", RawValue = "0.5" } });
        ClientConfigDataTable.instance.LoadPool();
        try
        {
            // A new bar is built after the table is loaded, because m_bar was initialized while
            // the table was still empty.
            var bar = MakeBar();
            bar.UpdateCurrencyOrder([CurrencyType.Gold]);
            bar.UpdateCurrencyValue(CurrencyType.Gold, 123_456_789, CurrencySlot.UNLIMITED);
            var tooltip = bar.m_currencySlots[0].m_Tooltip!;

            bar.OnDown(0);
            Host.RunFor(0.3);
            bar.OnUp();
            // Runs on past the half second after the release, so a hold that OnUp failed to cancel
            // would show its tooltip here.
            Host.RunFor(0.5);
            Assert.False(tooltip.ActiveSelf, "released before the hold was long enough");

            bar.OnDown(0);
            Host.RunFor(0.6);
            Assert.True(tooltip.ActiveSelf);
            // The slot is still held at this point, so it is the new order alone that hides the
            // tooltip.
            bar.UpdateCurrencyOrder([CurrencyType.UserCash]);
            Assert.False(tooltip.ActiveSelf, "a new order hides every tooltip");
        }
        finally
        {
            // Done in finally so that a failed assertion cannot leave the hold time in the shared
            // table for later tests.
            TableHelper.WriteBinary(new List<ClientConfigData>());
            ClientConfigDataTable.instance.LoadPool();
        }
    }

    /// <summary>
    /// A null key means that a tap on the kind leads to no purchase. Being a ticket is not enough:
    /// ReviveTicket has no key either.
    /// </summary>
    [Theory]
    [InlineData(CurrencyType.Gold, ShopItemKey.BuyGold)]
    [InlineData(CurrencyType.QuestTicket, ShopItemKey.BuyTicketQuest)]
    [InlineData(CurrencyType.ArenaTicket, ShopItemKey.BuyTicketPVP)]
    [InlineData(CurrencyType.DayOfWeekTicket, ShopItemKey.BuyTicketDailyDungeon)]
    [InlineData(CurrencyType.EliteDungeonTicket, ShopItemKey.BuyTicketEliteDungeon)]
    [InlineData(CurrencyType.UserCash, null)]
    [InlineData(CurrencyType.CharacterCash, null)]
    [InlineData(CurrencyType.Opal, null)]
    [InlineData(CurrencyType.HonorPoint, null)]
    [InlineData(CurrencyType.SkillPoint, null)]
    [InlineData(CurrencyType.ReviveTicket, null)]
    public void ATapBuysOnlyTheKindsTheShopSells(CurrencyType type, ShopItemKey? key) =>
        Assert.Equal(key, UI_CurrencyCollection.PurchaseKey(type));

    [Fact]
    public void ATapOutsideTheSlotsAndAReleaseWithoutAPressChangeNothing()
    {
        // Probes just below the range, just past its end with 4, and further out with 7. The
        // release comes before any press, and the frames afterwards give a bad press time to show
        // up in the log.
        m_bar.OnClickCurrency(-1);
        m_bar.OnClickCurrency(Slots);
        m_bar.OnUp();
        m_bar.OnDown(Slots + 3);
        Host.StepFrames(2);
        Assert.DoesNotContain(Logged, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void TheBarLeavesThePageControllerAndTheAccountWhenDestroyed()
    {
        // Destroying the bar first means that the page opening and the coin change below would
        // reach a dead object if it were still subscribed.
        EngineObject.DestroyImmediate(m_bar.SceneObject);
        m_ui.PageController.Open<PlainPage>(true);
        UserDataStorage.AccountInfo.Value.UpdateCoin(5);
        Assert.DoesNotContain(Logged, e => e.Level >= LogLevel.Warning);
    }
}

[UIPageBase.CurrencyView(CurrencyType.Gold, CurrencyType.UserCash, CurrencyType.CharacterCash, CurrencyType.QuestTicket)]
public class QuestLikePage : UIPageBase;

[UIPageBase.CurrencyView(CurrencyType.Opal, CurrencyType.HonorPoint, CurrencyType.Gold, CurrencyType.UserCash, CurrencyType.QuestTicket)]
public class TooManyPage : UIPageBase;

public class PlainPage : UIPageBase;

[UIPageBase.CurrencyView]
public class EmptyBarPage : UIPageBase;
