using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.Samples;
using Ostrel.Content.Layouts.Sprites;
using Ostrel.Content.Layouts.Settings;
using Ostrel.UI;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Rewards;

/// <summary>
/// The daily rewards' page with its tabs (monthly attendance board, rest reward, attendance event), the field's
/// event menu and the hot-time popup.
/// </summary>
public static class DailyRewardLayouts
{
    public const int BOARD_DAYS = 28;
    public const int BOARD_COLUMNS = 7;
    public const float DAY_SLOT = 72;
    public const float CONTENT_HEIGHT = 470;

    public static LayoutRecipe Page { get; } = LayoutRecipe.Of("UI_DailyReward", BuildPage, SamplePage);

    public static LayoutRecipe EventMenu { get; } = LayoutRecipe.Of("UI_EventMenu", BuildEventMenu, SampleEventMenu) with { OverWorld = true };

    public static LayoutRecipe HotTime { get; } = LayoutRecipe.Of("UI_HotTimeInfo_Popup", BuildHotTime, SampleHotTime);

    /// <summary>The page again, drawn on its attendance event's tab.</summary>
    public static LayoutRecipe EventPage { get; } = LayoutRecipe.Of("Sample_DailyRewardEvent", BuildPage, SampleEventPage);

    private static SceneObject BuildPage() =>
        Page<UI_DailyReward>(screen =>
        {
            UI_TabButton_Basic[] tabs = [SettingsParts.Tab("출석 체크"), SettingsParts.Tab("휴식 보상"), SettingsParts.Tab("출석 이벤트")];
            var row = Row(Theme.Space.XS, [.. tabs, Spacer()]).Named("Tabs");
            var strip = screen.m_uiTab = row.SceneObject.AddComponent<UI_TabControl_Basic>();
            strip.m_tabButtonList = tabs;
            var area = Node("Contents", typeof(LayoutHint));
            var hint = area.GetComponent<LayoutHint>()!;
            hint.MinHeight = hint.PreferredHeight = CONTENT_HEIGHT;
            SceneObject[] contents =
            [
                Content<UI_Attendance>("Attendance", Board),
                Content<UI_DispatchReward>("Dispatch", DispatchRewardLayouts.TabBody),
                Content<UI_EventReward>("AttendanceSpecial", EventTab),
            ];
            foreach (var content in contents)
            {
                content.Transform.SetParent(area.Transform, worldPositionStays: false);
                content.Rect().Stretch();
                content.SetActive(false);
            }
            screen.m_uiTabContents = contents;
            return Column(Theme.Space.M, row, hint);
        });

    /// <summary>A tab's content: its class on a framed column of its pieces.</summary>
    private static SceneObject Content<T>(string name, Func<T, Component> body) where T : Component
    {
        var node = Node(name, typeof(ColumnLayout), typeof(T));
        Picture(node, UiSpriteCatalog.Panel);
        var column = node.GetComponent<ColumnLayout>()!;
        column.Spacing = Theme.Space.M;
        column.Padding = new RectOffset(Theme.Space.L, Theme.Space.L, Theme.Space.M, Theme.Space.M);
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        column.ChildAlignment = TextAnchor.UpperCenter;
        Adopt(node, [body(node.GetComponent<T>()!)]);
        return node;
    }

    private static Component Board(UI_Attendance board)
    {
        var normal = Paragraph("매일 접속하고 출석 보상을 받으세요! 하루에 한 번, 접속하면 출석이 체크됩니다.").Named("Normal");
        var returning = Paragraph("다시 돌아온 모험가를 환영합니다! 복귀 출석 보상을 받으세요.").Named("Return");
        returning.SceneObject.SetActive(false);
        board.m_normalText = normal.SceneObject;
        board.m_returnText = returning.SceneObject;
        var icons = new UI_AttendanceRewardIcon[BOARD_DAYS];
        for (int day = 0; day < icons.Length; day++)
            icons[day] = DayIcon(day + 1);
        board.m_rewardIcons = [.. icons];
        var rows = Enumerable.Range(0, BOARD_DAYS / BOARD_COLUMNS)
            .Select(week => (Component)Row(Theme.Space.XL, [.. icons.Skip(week * BOARD_COLUMNS).Take(BOARD_COLUMNS)]));
        return Column(Theme.Space.S, [normal, returning, .. rows]);
    }

    /// <summary>A day of the board: its number over its reward, tagged once checked, with a spark when just received.</summary>
    private static UI_AttendanceRewardIcon DayIcon(int day)
    {
        var number = Label(day.ToString(System.Globalization.CultureInfo.InvariantCulture), Theme.FontSize.Caption, Theme.GoldBright, TextAnchor.MiddleCenter);
        number.SceneObject.Name = "Day";
        var place = Node("Reward", typeof(LayoutHint));
        Element(place).MinWidth = Element(place).PreferredWidth = DAY_SLOT;
        Element(place).MinHeight = Element(place).PreferredHeight = DAY_SLOT;
        var slot = RewardPieces.Slot(DAY_SLOT);
        slot.Transform.SetParent(place.Transform, worldPositionStays: false);
        slot.SceneObject.Rect().Stretch();
        var check = Claimed(place, "Checked", DAY_SLOT);
        var spark = Mark(place, "Received", "spark", Vector2.One, DAY_SLOT * 0.5f);
        var column = Column(Theme.Space.XS, number, Element(place)).Sized(DAY_SLOT);
        Element(column.SceneObject).FlexibleWidth = 0;
        column.SceneObject.Name = "Day" + day;
        var icon = column.SceneObject.AddComponent<UI_AttendanceRewardIcon>();
        icon.m_ItemSlotHolder = slot;
        icon.m_attendanceCount = number;
        icon.m_checkTag = check;
        icon.m_tagGetEffect = spark;
        return icon;
    }

    /// <summary>An icon over a reward's place, pinned at <paramref name="anchor"/> and hidden until shown.</summary>
    private static SceneObject Mark(SceneObject place, string name, string icon, Vector2 anchor, float size)
    {
        var mark = Node(name);
        Picture(mark, icon);
        mark.Transform.SetParent(place.Transform, worldPositionStays: false);
        mark.Rect().Pin(anchor, new Vector2(size, size));
        mark.SetActive(false);
        return mark;
    }

    /// <summary>
    /// The mark of a day already taken, hidden until shown: a veil that dims the reward and a green tick badge in its
    /// top left corner, clear of the count in the lower right.
    /// </summary>
    private static SceneObject Claimed(SceneObject place, string name, float slot)
    {
        var mark = Node(name);
        mark.Transform.SetParent(place.Transform, worldPositionStays: false);
        mark.Rect().Stretch();
        var veil = Node("Veil");
        Picture(veil, UiSpriteCatalog.Scrim, Theme.Backdrop.WithAlpha(0.5f));
        veil.Transform.SetParent(mark.Transform, worldPositionStays: false);
        veil.Rect().Stretch(Theme.Space.XS);
        var size = MathF.Round(slot * 0.38f);
        var badge = Node("Badge");
        Picture(badge, UiSpriteCatalog.Dot, ClaimedGreen);
        badge.Transform.SetParent(mark.Transform, worldPositionStays: false);
        badge.Rect().Pin(new Vector2(0, 1), new Vector2(size, size), new Vector2(size / 2 - Theme.Space.XS, -size / 2 + Theme.Space.XS));
        var tick = Node("Tick");
        Picture(tick, "check");
        tick.Transform.SetParent(badge.Transform, worldPositionStays: false);
        tick.Rect().Stretch(-2);
        mark.SetActive(false);
        return mark;
    }

    private static readonly Color ClaimedGreen = Theme.Hex(0x3f9a44);

    /// <summary>A day's reward on the event tab: seven of them span most of the panel, which holds nothing else but their title.</summary>
    private const float EVENT_SLOT = 112;

    private const float TodayHeight = 24;

    /// <summary>
    /// The mark of the day to claim, hidden until shown: a gold rim with a warm glow round the day's reward, and "오늘"
    /// in the room kept free under it.
    /// </summary>
    private static SceneObject Today(SceneObject place)
    {
        var mark = Node("Today");
        mark.Transform.SetParent(place.Transform, worldPositionStays: false);
        mark.Rect().Stretch();
        var rim = Node("Rim");
        Picture(rim, UiSpriteCatalog.Highlight);
        rim.Transform.SetParent(mark.Transform, worldPositionStays: false);
        rim.Rect().Stretch(-Theme.Space.XS);
        var word = Label("오늘", Theme.FontSize.Body, Theme.GoldBright, TextAnchor.MiddleCenter);
        word.FontStyle = FontStyle.Bold;
        word.Transform.SetParent(mark.Transform, worldPositionStays: false);
        word.RectTransform.Pin(new Vector2(0.5f, 0), new Vector2(EVENT_SLOT, TodayHeight), new Vector2(0, -Theme.Space.XS - TodayHeight));
        mark.SetActive(false);
        return mark;
    }

    private static Component EventTab(UI_EventReward tab)
    {
        tab.m_uiTitle = Title();
        tab.m_uiDesc = Paragraph();
        tab.m_uiEndDate = Caption("", TextAnchor.MiddleCenter);
        var slots = new UI_EventReward.UI_ItemSlot[UI_EventReward.RewardCount];
        var cells = new Component[slots.Length];
        for (int i = 0; i < slots.Length; i++)
        {
            var number = Label((i + 1) + "일차", Theme.FontSize.Body, Theme.GoldBright, TextAnchor.MiddleCenter);
            number.FontStyle = FontStyle.Bold;
            var place = Node("Reward", typeof(LayoutHint));
            Element(place).MinWidth = Element(place).PreferredWidth = EVENT_SLOT;
            Element(place).MinHeight = Element(place).PreferredHeight = EVENT_SLOT;
            var holder = RewardPieces.Slot(EVENT_SLOT);
            holder.Transform.SetParent(place.Transform, worldPositionStays: false);
            holder.SceneObject.Rect().Stretch();
            var today = Today(place);
            slots[i] = new UI_EventReward.UI_ItemSlot
            {
                m_uiReward = holder,
                m_uiTagGet = Claimed(place, "Claimed", EVENT_SLOT),
                m_uiTagGetEffect = Mark(place, "Received", "spark", Vector2.One, EVENT_SLOT * 0.5f),
                m_uiTagToday = today,
            };
            var cell = Column(Theme.Space.XS, number, Element(place), Spacer(TodayHeight)).Sized(EVENT_SLOT);
            Element(cell.SceneObject).FlexibleWidth = 0;
            cell.SceneObject.Name = "Day" + (i + 1);
            cells[i] = cell;
        }
        tab.m_uiItemSlots = slots;
        // The week's seven days stand in the middle of the tab's panel, not along its top with the lower half bare.
        var days = Row(Theme.Space.L, cells);
        days.ChildAlignment = TextAnchor.UpperCenter;
        var body = Column(Theme.Space.L, Spacer(), tab.m_uiTitle, tab.m_uiDesc, days, tab.m_uiEndDate, Spacer());
        Element(body.SceneObject).FlexibleHeight = 1;
        return body;
    }

    private static void SamplePage(SceneObject copy)
    {
        var screen = copy.GetComponent<UI_DailyReward>()!;
        screen.Enabled = false;
        screen.m_uiTab!.Enabled = false;
        screen.m_uiTab.m_tabButtonList[0].SetSelect(true);
        for (int i = 1; i < screen.m_uiTab.m_tabButtonList.Length; i++)
            screen.m_uiTab.m_tabButtonList[i].SetSelect(false);
        screen.m_uiTab.m_tabButtonList[2].m_uiTagAttention!.SetActive(true);
        var contents = screen.m_uiTabContents;
        contents[0]!.SetActive(true);
        var board = contents[0]!.GetComponent<UI_Attendance>()!;
        board.Enabled = false;
        for (int day = 0; day < board.m_rewardIcons.Length; day++)
        {
            var icon = board.m_rewardIcons[day]!;
            icon.Enabled = false;
            RewardSamples.Show(icon.m_ItemSlotHolder!, RewardSamples.Offer[day % RewardSamples.Offer.Length]);
            icon.m_checkTag!.SetActive(day < 5);
        }
        board.m_rewardIcons[4]!.m_tagGetEffect!.SetActive(true);
    }

    private static void SampleEventPage(SceneObject copy)
    {
        var screen = copy.GetComponent<UI_DailyReward>()!;
        screen.Enabled = false;
        screen.m_uiTab!.Enabled = false;
        for (int i = 0; i < screen.m_uiTab.m_tabButtonList.Length; i++)
            screen.m_uiTab.m_tabButtonList[i].SetSelect(i == UI_DailyReward.TAB_ATTENDANCE_SPECIAL);
        screen.m_uiTab.m_tabButtonList[0].m_uiTagAttention!.SetActive(true);
        // The page woke on its first tab; only the event's tab is shown, as the game shows one tab at a time.
        for (int i = 0; i < screen.m_uiTabContents.Length; i++)
            screen.m_uiTabContents[i]!.SetActive(i == UI_DailyReward.TAB_ATTENDANCE_SPECIAL);
        var content = screen.m_uiTabContents[UI_DailyReward.TAB_ATTENDANCE_SPECIAL]!;
        var tab = content.GetComponent<UI_EventReward>()!;
        tab.Enabled = false;
        // Three days of the sample event taken, the last of them not today: the tab fills itself from the event's
        // rows, with the fourth day's reward open to claim.
        var manager = Singleton<DailyRewardManager>.instance;
        var sampleEvent = Singleton<Ostrel.DataTypes.AttendanceSpecialDataTable>.instance.Rows.FirstOrDefault();
        if (sampleEvent is null)
            return;
        // Each holder gets its cell as the holder builds it in the game, which then draws the reward it is given.
        foreach (var slot in tab.m_uiItemSlots)
        {
            var cell = EngineObject.Instantiate(ItemScreens.ItemSlotLayouts.BuildCell(), slot.m_uiReward!.Transform, worldPositionStays: false);
            cell.Rect().Stretch();
            slot.m_uiReward.m_slot = cell.GetComponent<UI_ItemSlotEx>();
        }
        manager.SetAttendanceSpecialInfo(new Share.AttendanceSpecial { eventIndex = (uint)sampleEvent.Index, attendanceCount = 3, lastUpdateDate = 0 });
        tab.UpdateView();
        manager.ClearAttendanceSpecialInfo();
    }

    /// <summary>
    /// The event menu's buttons: they fit the strip under the joystick, the one place on the left edge that the
    /// player's frame, the radar, the targeting guide and the joystick leave free.
    /// </summary>
    private const float EventButtonSize = 48;

    private static readonly Color HotGlow = Theme.Hex(0xff8a3a, 0.9f);

    // On the field's gadget layer, with the rest of the HUD, so that pages covering the screen hide it; in the lower
    // left corner, over the direction pad's touch area, so that a tap on a button reaches it.
    private static SceneObject BuildEventMenu()
    {
        var root = Overlay<UI_EventMenu>(UIFrame.Layer.USER, menu =>
        {
            var panel = Row(Theme.Space.XS,
                Hot(menu),
                Toggle(menu, open: true),
                Toggle(menu, open: false)).Named("Panel");
            // The hot-time entry stands at the right of the stretch that closing slides off the edge.
            panel.Padding = new RectOffset(UI_EventMenu.EVENT_ICON_WIDTH - EventButtonSize, 0, 0, 0);
            // A drawer from the screen's edge under the buttons, which slides out with them.
            Picture(panel.SceneObject, UiSpriteCatalog.CurrencyPill);
            panel.SceneObject.Rect().Pin(Vector2.Zero, new Vector2(UI_EventMenu.EVENT_ICON_WIDTH + Theme.Space.XS + EventButtonSize, EventButtonSize));
            return panel;
        });
        var frame = root.GetComponent<UIFrame>()!;
        frame.subLayer = UIFrame.SubLayer.GADGET;
        frame.SiblingOrder = 1;
        return root;
    }

    private static Component Hot(UI_EventMenu menu)
    {
        var button = EventButton("hottime", menu.OnClickHotTimeButton).Named("HotTime");
        // A warm glow round the entry while a hot time runs, the one time the menu shows.
        var glow = Node("Glow");
        Picture(glow, UiSpriteCatalog.IconButtonGlow, HotGlow);
        glow.Transform.SetParent(button.Transform, worldPositionStays: false);
        glow.Transform.SetSiblingIndex(0);
        Element(glow).IgnoreLayout = true;
        glow.Rect().Stretch(-6);
        menu.m_promotion1 = button.SceneObject;
        return button;
    }

    private static Component Toggle(UI_EventMenu menu, bool open)
    {
        var button = open ? EventButton("menu", menu.OnClickOpenButton).Named("Open")
            : EventButton("back", menu.OnClickCloseButton).Named("Close");
        if (open)
            menu.m_openButton = button.SceneObject;
        else
        {
            menu.m_closeButton = button.SceneObject;
            button.SceneObject.SetActive(false);
        }
        return button;
    }

    /// <summary>
    /// A round button of the strip, its mark filling more of the plate than the kit's icon buttons do: the strip keeps
    /// the plates small, and the marks are read at a glance beside the joystick.
    /// </summary>
    private static Button EventButton(string icon, Action onClick)
    {
        var button = IconButton(icon, onClick, EventButtonSize);
        if (button.Transform.Find("Icon") is RectTransform glyph)
            glyph.Stretch(EventButtonSize * 0.12f);
        return button;
    }

    private static void SampleEventMenu(SceneObject copy)
    {
        var menu = copy.GetComponent<UI_EventMenu>()!;
        menu.Enabled = false;
        menu.m_openButton!.SetActive(false);
        menu.m_closeButton!.SetActive(true);
    }

    private static SceneObject BuildHotTime() =>
        Popup<UI_HotTimeInfo_Popup>(width: 560, popup =>
        {
            popup.m_notice = Paragraph();
            popup.m_mapName = Label("", Theme.FontSize.Heading, Theme.GoldBright, TextAnchor.MiddleCenter);
            popup.m_remainTime = Label("", Theme.FontSize.Display, Theme.Text, TextAnchor.MiddleCenter);
            var mapTime = Column(Theme.Space.S, popup.m_mapName, Caption("남은 시간", TextAnchor.MiddleCenter), popup.m_remainTime).Named("MapTime");
            popup.m_mapTimeInfo = mapTime.SceneObject;
            popup.m_hotTimeExp = Label("", Theme.FontSize.Heading, Theme.Text, TextAnchor.MiddleCenter);
            popup.m_hotTimeGold = Label("", Theme.FontSize.Heading, Theme.Text, TextAnchor.MiddleCenter);
            popup.m_hotTimeBonusItem = Label("보너스 아이템", Theme.FontSize.Heading, Theme.GoldBright, TextAnchor.MiddleCenter);
            var buff = Row(Theme.Space.XL, popup.m_hotTimeExp, popup.m_hotTimeGold, popup.m_hotTimeBonusItem).Named("RewardBuff");
            popup.m_hotTimeRewardBuffInfo = buff.SceneObject;
            popup.m_hotTimeQuestTicketDiscountRate = Label("", Theme.FontSize.Heading, Theme.Text, TextAnchor.MiddleCenter);
            var discount = Column(Theme.Space.S, popup.m_hotTimeQuestTicketDiscountRate).Named("TicketDiscount");
            popup.m_hotTimeQuestTicketDiscountInfo = discount.SceneObject;
            return Column(Theme.Space.L, Title("핫타임"), popup.m_notice, mapTime, buff, discount);
        }, close: popup => popup.OnClickClose).Animated();

    private static void SampleHotTime(SceneObject copy)
    {
        var popup = copy.GetComponent<UI_HotTimeInfo_Popup>()!;
        popup.Enabled = false;
        popup.m_notice!.Text = UI_HotTimeInfo_Popup.ACTIVE_NOTICE;
        popup.m_mapName!.Text = "제국 평원";
        popup.m_remainTime!.Text = "01:24:36";
        popup.m_hotTimeExp!.Text = string.Format(UI_HotTimeInfo_Popup.EXP_FORMAT, 2);
        popup.m_hotTimeGold!.Text = string.Format(UI_HotTimeInfo_Popup.GOLD_FORMAT, 2);
        popup.m_hotTimeQuestTicketDiscountRate!.Text = string.Format(UI_HotTimeInfo_Popup.DISCOUNT_FORMAT, 30);
    }
}
