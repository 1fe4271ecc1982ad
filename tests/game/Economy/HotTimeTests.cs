/*
 * Feeds hot-time messages through the packet handler and checks the stored rates, the time left
 * and the popup that shows them. Events carry only an hour and a minute for their end, so the
 * tests set the local time of day to place themselves before or after it. Rates add up over all
 * events of a map, whereas activity and time left follow the first event alone. For the popup, the
 * scene table, the events and the clock are set before it is activated, because it reads them at
 * that moment.
 */
using Hearth;
using Hearth.UI;
using Ostrel.DataTypes;
using Share;

namespace Ostrel.Tests.Economy;

public class HotTimeTests : EngineTest
{
    private const int Map = 1001;

    /// <summary>
    /// Takes off the seconds the host has already run, so that the clock reads the wanted time now
    /// and not at the start. After 2 seconds of running, asking for 18:29:30 sets the start to
    /// 18:29:28. The kind is local because the end times are compared with local time.
    /// </summary>
    private void SetLocalTime(int hour, int minute, int second) =>
        Host.WallStart = new DateTimeOffset(DateTime.SpecifyKind(new DateTime(2026, 5, 12, hour, minute, second), DateTimeKind.Local)) - TimeSpan.FromSeconds(Host.RealSeconds);

    /// <summary>
    /// Rates are given in percent as the server sends them, so 100 here is read back as 1.
    /// </summary>
    private static EventHotTimeSum Sum(int map, byte hour, byte minute, float exp = 0, float coin = 0, float ticket = 0, bool item = false) => new()
    {
        mapIndex = (uint)map, endTimeHour = hour, endTimeMin = minute, expBonusRate = exp, coinBonusRate = coin, ticketConsumeRate = ticket, isItemBonus = item,
    };

    /// <summary>
    /// Fetches the stored object before the message and returns it afterwards, so callers rely on
    /// the message updating that object in place. The count must equal the array's length and fit a
    /// byte.
    /// </summary>
    private static EventHotTimeInfomation Receive(params EventHotTimeSum[] sums)
    {
        var info = UserDataStorage.EventHotTimeInfo.Value;
        PacketFlow.Recv_SC_EventHotTime(new SC_EventHotTime { count = (byte)sums.Length, eventDataArr = sums });
        return info;
    }

    [Fact]
    public void RatesSumOverTheMapsEventsAndEachMessageReplacesTheList()
    {
        var info = Receive(Sum(Map, 18, 30, exp: 100, ticket: 30), Sum(Map, 10, 0, exp: 50, coin: 20, item: true), Sum(2001, 12, 0, coin: 10));
        Assert.Equal(3, info.Count());
        // 100 and 50 percent add up to 1.5. The event of map 2001 is left out, which is why the
        // coin rate is 0.2 and not 0.3. For the item bonus one event that has it is enough.
        Assert.Equal(1.5f, info.GetExpBonusRate(Map), 4);
        Assert.Equal(0.2f, info.GetCoinBonusRate(Map), 4);
        Assert.Equal(0.3f, info.GetTicketDiscountRate(Map), 4);
        Assert.True(info.GetIsItemBonus(Map));
        Assert.False(info.GetIsItemBonus(2001));

        // The second message has nothing for the first map, so its events and rates must vanish;
        // merging the lists would leave four events.
        Receive(Sum(2001, 12, 0));
        Assert.Equal(1, info.Count());
        Assert.Empty(info.Get(Map));
        Assert.Equal(0, info.GetExpBonusRate(Map));
    }

    /// <summary>
    /// The end itself no longer counts: at 18:30:00 the map is inactive with nothing left, even
    /// though the second event runs until 23:00. From midnight the first event has 66,600 seconds
    /// to go.
    /// </summary>
    [Theory]
    [InlineData(18, 29, 30, true, 30)]
    [InlineData(18, 30, 0, false, 0)]
    [InlineData(0, 0, 0, true, 18 * 3600 + 30 * 60)]
    public void OnlyTheFirstEventDecidesActivityAndTheTimeLeft(int hour, int minute, int second, bool active, int secondsLeft)
    {
        // The later event ends later, yet the first one rules.
        var info = Receive(Sum(Map, 18, 30), Sum(Map, 23, 0));
        SetLocalTime(hour, minute, second);
        Assert.Equal(active, info.HasActiveHotTimeEventNow(Map));
        Assert.Equal(TimeSpan.FromSeconds(secondsLeft), info.GetRemainTime(Map));
    }

    [Fact]
    public void AnEventEndingAtMidnightAndAMapWithoutEventsAreNeverActive()
    {
        // An end of 00:00 means the start of the same day and not its close, so no time of day
        // lies before it.
        var info = Receive(Sum(Map, 0, 0));
        SetLocalTime(0, 0, 0);
        Assert.False(info.HasActiveHotTimeEventNow(Map));
        Assert.False(info.HasActiveHotTimeEventNow(3001));
        Assert.Equal(TimeSpan.Zero, info.GetRemainTime(3001));
    }

    /// <summary>
    /// Assigns the map index and all labels while the root is inactive, because the popup fills
    /// itself on activation. The blocks for time, rewards and discount are separate parents, so
    /// each can be hidden with its labels.
    /// </summary>
    private static UI_HotTimeInfo_Popup MakePopup(int mapIndex)
    {
        var root = new SceneObject("Popup", typeof(RectTransform));
        root.SetActive(false);
        SceneObject Child(string name, SceneObject parent)
        {
            var node = new SceneObject(name, typeof(RectTransform));
            node.Transform.SetParent(parent.Transform, false);
            return node;
        }
        Label Text(string name, SceneObject parent) => Child(name, parent).AddComponent<Label>();
        var popup = root.AddComponent<UI_HotTimeInfo_Popup>();
        var mapTime = Child("MapTime", root);
        var buff = Child("Buff", root);
        var discount = Child("Discount", root);
        popup.m_notice = Text("Notice", root);
        popup.m_mapTimeInfo = mapTime;
        popup.m_mapName = Text("MapName", mapTime);
        popup.m_remainTime = Text("Remain", mapTime);
        popup.m_hotTimeRewardBuffInfo = buff;
        popup.m_hotTimeExp = Text("Exp", buff);
        popup.m_hotTimeGold = Text("Gold", buff);
        popup.m_hotTimeBonusItem = Text("Item", buff);
        popup.m_hotTimeQuestTicketDiscountInfo = discount;
        popup.m_hotTimeQuestTicketDiscountRate = Text("Rate", discount);
        popup.m_mapIndex = mapIndex;
        root.SetActive(true);
        return popup;
    }

    /// <summary>
    /// Writes a row for one map only, which leaves any other index without a scene name.
    /// </summary>
    private static void WriteMap()
    {
        TableHelper.WriteBinary(new List<SceneData> { new() { SceneID = Map, SceneName = "제국 평원", SceneFileName = "Field_Sample" } });
        Singleton<SceneDataTable>.instance.LoadPool();
    }

    [Fact]
    public void ThePopupShowsTheMultipliersTheDiscountAndCountsDownToTheEnd()
    {
        WriteMap();
        Receive(Sum(Map, 18, 30, exp: 100, ticket: 30), Sum(Map, 23, 0, exp: 50));
        // Thirty seconds before the first event ends, and set before the popup is made so that its
        // first text already reads 00:00:30.
        SetLocalTime(18, 29, 30);
        var popup = MakePopup(Map);

        Assert.Equal(UI_HotTimeInfo_Popup.ACTIVE_NOTICE, popup.m_notice!.Text);
        Assert.Equal("제국 평원", popup.m_mapName!.Text);
        Assert.Equal("00:00:30", popup.m_remainTime!.Text);
        // The summed rate of 1.5 makes a multiplier of 2.5, of which only the whole part is
        // printed. There is no coin rate and no item bonus, so those two lines are hidden.
        Assert.Equal("경험치<color=\"#FFD800FF\">x2</color>", popup.m_hotTimeExp!.Text);
        Assert.False(popup.m_hotTimeGold!.SceneObject.ActiveSelf);
        Assert.False(popup.m_hotTimeBonusItem!.SceneObject.ActiveSelf);
        Assert.Equal("티켓소모량<color=\"#FFD800FF\"> -30%</color>", popup.m_hotTimeQuestTicketDiscountRate!.Text);

        // 64 frames of half a second are 32 seconds, just past the end. The event lasting until
        // 23:00 does not keep the popup open.
        Host.StepFrames(64, 0.5);
        Assert.Equal(UI_HotTimeInfo_Popup.ENDED_NOTICE, popup.m_notice.Text);
        Assert.False(popup.m_mapTimeInfo!.ActiveSelf);
        Assert.False(popup.m_hotTimeRewardBuffInfo!.ActiveSelf);
        Assert.False(popup.m_hotTimeQuestTicketDiscountInfo!.ActiveSelf);
        Assert.False(popup.m_bActiveHotTime);

        // A new announcement brings the details back.
        Receive(Sum(Map, 23, 0, coin: 100));
        // The popup follows the message at once, with no frame stepped in between. The new event
        // has a coin rate of 1, giving x2, and no ticket rate, so the discount stays hidden.
        Assert.Equal(UI_HotTimeInfo_Popup.ACTIVE_NOTICE, popup.m_notice.Text);
        Assert.True(popup.m_mapTimeInfo.ActiveSelf);
        Assert.Equal("골드<color=\"#FFD800FF\">x2</color>", popup.m_hotTimeGold.Text);
        Assert.False(popup.m_hotTimeQuestTicketDiscountInfo.ActiveSelf);
    }

    [Fact]
    public void AHalfBonusShowsNoLineAndLeavesTheRewardBlockAsItWas()
    {
        WriteMap();
        Receive(Sum(Map, 23, 0, exp: 50));
        SetLocalTime(12, 0, 0);
        var popup = MakePopup(Map);
        // A rate of 0.5 makes 1.5, whose whole part is 1, so no line is written. The block keeps
        // the active state it was built with.
        Assert.True(popup.m_hotTimeRewardBuffInfo!.ActiveSelf);
        Assert.Equal("", popup.m_hotTimeExp!.Text);
        Assert.False(popup.m_hotTimeQuestTicketDiscountInfo!.ActiveSelf);
    }

    [Fact]
    public void AMapWithoutASceneRowSaysSo()
    {
        WriteMap();
        // The map has an event that is still running, so the notice can only come from its missing
        // scene row.
        Receive(Sum(4242, 23, 0, exp: 100));
        SetLocalTime(12, 0, 0);
        var popup = MakePopup(4242);
        Assert.Equal(UI_HotTimeInfo_Popup.WRONG_MAP_NOTICE, popup.m_notice!.Text);
        Assert.False(popup.m_mapTimeInfo!.ActiveSelf);
        Assert.False(popup.m_hotTimeRewardBuffInfo!.ActiveSelf);
    }
}
