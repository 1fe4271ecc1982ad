/*
 * Draws the attendance event's days and sends the claim for the open one. UpdateView finds the
 * running event, reads its progress from DailyRewardManager and makes at most one slot tappable. A
 * tap only sends the request; the progress changes when the server's answer reaches the manager,
 * which stores it and then raises OnGetRewardAttendanceSpecial. OnGetReward then plays the effect
 * on the slot remembered in m_TodayItemSlotIndex and redraws.
 */
using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>
/// The attendance event's tab: its seven days, the claimed ones tagged, and today's claim open to a tap while the
/// event runs by the device's date. Title, description and end date follow the open claim.
/// </summary>
public class UI_EventReward : UIBase
{
    public const int RewardCount = 7;
    /// <summary>
    /// The numbers are year, month and day without padding, so the third month is written 3, not
    /// 03.
    /// </summary>
    public const string END_DATE_FORMAT = "출석 이벤트 종료일 {0}/{1}/{2} AM 00:00:00";

    /// <summary>One day of the event.</summary>
    [Authored]
    public class UI_ItemSlot
    {
        public UI_ItemSlotHolder? m_uiReward;
        public SceneObject? m_uiTagGet;
        public SceneObject? m_uiTagToday;
        public SceneObject? m_uiTagGetEffect;
    }

    public Label? m_uiTitle;
    public Label? m_uiDesc;
    public Label? m_uiEndDate;
    public UI_ItemSlot[] m_uiItemSlots = [];

    [NotAuthored] public int m_eventIndex;
    /// <summary>
    /// The slot last opened for a claim, or -1 before there was one. It keeps its value after the
    /// claim, because OnGetReward needs it to place the effect.
    /// </summary>
    [NotAuthored] public int m_TodayItemSlotIndex = -1;

    private static DailyRewardManager Manager => Singleton<DailyRewardManager>.instance;

    public override void OnAwake()
    {
        base.OnAwake();
        // The event is static and would keep a reference to this screen, so OnDestroy has to take
        // the handler off again.
        DailyRewardManager.OnGetRewardAttendanceSpecial += OnGetReward;
    }

    protected override void OnDestroy()
    {
        DailyRewardManager.OnGetRewardAttendanceSpecial -= OnGetReward;
        base.OnDestroy();
    }

    protected override void OnEnable() => UpdateView();

    protected override void OnDisable()
    {
        // Turns the claim effects off on hiding, so that they do not show again the next time the
        // tab opens.
        foreach (var slot in m_uiItemSlots)
            SetActive(slot?.m_uiTagGetEffect, false);
    }

    public void UpdateView()
    {
        var table = Singleton<AttendanceSpecialDataTable>.instance;
        var today = table.GetDataByDate(Time.WallTime.LocalDateTime);
        // With no event on this date the slots, the texts and m_eventIndex stay as they were.
        if (today is null)
            return;
        m_eventIndex = today.Index;
        int claimed = Manager.GetAttendanceSpecialCount(today.Index);
        // The event is picked by the device's local date, but whether today's claim is made is
        // judged by the server's date.
        bool claimedToday = Manager.IsUpdateDateIsToday(today.Index);
        int characterIndex = UI_RewardPopupUtility.SelectedCharacterIndex();
        for (int day = 1; day <= RewardCount; day++)
        {
            int index = day - 1;
            if (index >= m_uiItemSlots.Length || m_uiItemSlots[index] is not { } slot)
                continue;
            var row = table.GetData(today.StartDate, today.EndDate, day);
            if (row is null || !slot.m_uiReward.IsAlive())
                continue;
            slot.m_uiReward.UpdateView(ItemClientData.CreateRewardItem(row.RewardInfo, characterIndex));
            // The tap handler comes off each drawn slot first and goes back only on the open one,
            // so a slot claimed since the last redraw stops answering.
            slot.m_uiReward.ClearOnClick(OnClickReward);
            // The count of claimed days is also the zero-based index of the next one. With 2
            // claimed and none today, slots 0 and 1 are tagged and slot 2 opens; after that claim
            // the count is 3 and no slot opens until the server's next day. At 7 no index matches.
            if (index == claimed && !claimedToday)
            {
                SetText(m_uiTitle, row.RewardTitle);
                SetText(m_uiDesc, row.RewardDesc);
                SetText(m_uiEndDate, EndDateText(row.EndDate));
                slot.m_uiReward.SetOnClick(OnClickReward);
                SetActive(slot.m_uiTagToday, true);
                m_TodayItemSlotIndex = index;
            }
            else
            {
                SetActive(slot.m_uiTagToday, false);
            }
            SetActive(slot.m_uiTagGet, index < claimed);
        }
    }

    /// <summary>The event's end, yyyymmdd, as the tab writes it.</summary>
    public static string EndDateText(int endDate) =>
        string.Format(CultureInfo.InvariantCulture, END_DATE_FORMAT, endDate / 10000, endDate / 100 % 100, endDate % 100);

    public void OnClickReward(ItemClientData? item) => GetReward(m_eventIndex);

    public void GetReward(int index) => PacketFlow.Send_CS_AttendanceSpecialCheck(index);

    public void OnGetReward()
    {
        // Must run before UpdateView, which may set m_TodayItemSlotIndex to another slot.
        if (m_TodayItemSlotIndex >= 0 && m_TodayItemSlotIndex < m_uiItemSlots.Length)
            SetActive(m_uiItemSlots[m_TodayItemSlotIndex]?.m_uiTagGetEffect, true);
        UpdateView();
    }

    private static void SetText(Label? label, string text)
    {
        if (label.IsAlive())
            label.Text = text;
    }

    private static void SetActive(SceneObject? obj, bool active)
    {
        if (obj.IsAlive())
            obj.SetActive(active);
    }
}
