using System.Numerics;
using Hearth;
using Hearth.Animation;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.Settings;
using Ostrel.Content.Layouts.Sprites;
using Ostrel.UI;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Missions;

/// <summary>
/// The achievement page (daily, weekly and permanent tabs over a recycling list, with the time left in the turn),
/// the slide-in alarm, the reward notice and the summary of reached achievements.
/// </summary>
public static class AchieveLayouts
{
    /// <summary>The rows run the page's width, as far as the right edge of the mission cards, less the list's margins.</summary>
    public const float ROW_WIDTH = 1212;
    public const float ROW_HEIGHT = 96;
    public const int ROWS_SHOWN = 5;
    public const float TEXT_WIDTH = 520;

    public static LayoutRecipe Page { get; } = LayoutRecipe.Of("UI_Achieve", BuildPage, AchieveSamples.FillPage);

    public static LayoutRecipe Alarm { get; } = LayoutRecipe.Of("UI_AchieveAlarm", BuildAlarm, AchieveSamples.FillAlarm) with { OverWorld = true };

    public static LayoutRecipe Reward { get; } = LayoutRecipe.Of("UI_AchieveReward", BuildReward, AchieveSamples.FillReward);

    public static LayoutRecipe Done { get; } = LayoutRecipe.Of("UI_AchieveDone", BuildDone, AchieveSamples.FillDone);

    private static SceneObject BuildPage() =>
        Page<UI_Achieve>(screen =>
        {
            UI_TabButton_Achieve[] tabs = [Tab("일일 업적"), Tab("주간 업적"), Tab("업적")];
            var daily = Caption("일일 업적 초기화까지").Named("DailyTitle");
            var weekly = Caption("주간 업적 초기화까지").Named("WeeklyTitle");
            screen.m_remainTimeTitleDaily = daily.SceneObject;
            screen.m_remainTimeTitleWeekly = weekly.SceneObject;
            screen.remainExpireTime = Label("", Theme.FontSize.Body, Theme.GoldBright, TextAnchor.MiddleLeft).Named("RemainTime").Sized(260);
            var row = Row(Theme.Space.XS, [.. tabs, Spacer(), daily, weekly, screen.remainExpireTime]).Named("Tabs");
            var strip = screen.m_uiTabControl = row.SceneObject.AddComponent<UI_TabControl_Basic>();
            strip.m_tabButtonList = tabs;
            screen.m_scrollView = RecyclingList(ListItem, new Vector2(ROW_WIDTH, ROW_HEIGHT), ROWS_SHOWN).Named("Achievements");
            return Column(Theme.Space.M, row, screen.m_scrollView);
        });

    private static UI_TabButton_Achieve Tab(string caption)
    {
        var tab = SettingsParts.Tab<UI_TabButton_Achieve>(caption).Sized(180, Theme.Size.TabHeight);
        tab.AttentionIndicator = tab.m_uiTagAttention;
        return tab;
    }

    private static Component ListItem()
    {
        var card = ListRow().Named("AchieveItem");
        var item = card.SceneObject.AddComponent<UI_Achieve_ListItem>();
        var roundel = Picture(Node("IconPlate"), UiSpriteCatalog.AchieveRoundel).Sized(64, 64);
        item.m_ImageIcon = Picture(Node("Icon"), "trophy");
        item.m_ImageIcon.PreserveAspect = true;
        item.m_ImageIcon.Transform.SetParent(roundel.Transform, worldPositionStays: false);
        item.m_ImageIcon.RectTransform.Stretch(13);
        item.m_TextTitle = MissionPieces.Line("Title", Theme.FontSize.Body, Theme.GoldBright, TEXT_WIDTH);
        item.m_TextDescription = Label("", Theme.FontSize.Caption, Theme.Text, TextAnchor.MiddleLeft).Named("Desc").Sized(TEXT_WIDTH, 22);
        item.m_GaugeProgression = MissionPieces.Progress(TEXT_WIDTH);
        item.m_RewardItemSlotHolder = MissionPieces.Reward();
        item.m_ButtonReceiveReward = MissionPieces.Small(PrimaryButton("보상 받기", item.OnClick_ReceiveReward), "Receive");
        item.m_ButtonShortCut = MissionPieces.Small(Button("바로 가기", item.OnClick_ShortCut), "ShortCut");
        item.m_ButtonShortCutDisable = MissionPieces.Small(InertButton("진행 중"), "ShortCutDisable");
        item.m_ButtonCompleted = MissionPieces.Small(InertButton("완료"), "Completed");
        var buttons = Column(Theme.Space.XS, item.m_ButtonReceiveReward, item.m_ButtonShortCut, item.m_ButtonShortCutDisable, item.m_ButtonCompleted)
            .Named("Buttons").Sized(MissionPieces.ButtonWidth);
        Adopt(card.SceneObject, [roundel, Column(Theme.Space.XS, item.m_TextTitle, item.m_TextDescription, item.m_GaugeProgression).Flexible(),
            item.m_RewardItemSlotHolder, buttons]);
        // The veil of a claimed achievement lies over the whole row, under nothing the player presses.
        var mask = Node("Mask");
        item.m_ImageMask = Picture(mask, UiSpriteCatalog.Scrim, Theme.Backdrop.WithAlpha(0.45f));
        item.m_ImageMask.RaycastTarget = false;
        mask.Transform.SetParent(card.Transform, worldPositionStays: false);
        Element(mask).IgnoreLayout = true;
        mask.Rect().Stretch();
        mask.SetActive(false);
        return card;
    }

    /// <summary>
    /// How high the alarm's bottom edge stands above the screen's: clear of the compact chat panel and of the chase
    /// indicator that the field stands on it while a quest is traced. Up at the top it lay across the target frame
    /// and the level-up notice, which a kill that reaches an achievement brings in the same moment.
    /// </summary>
    private const float AlarmBottom = Chat.ChatSimpleLayout.Top + 2 + Hud.MapChaseIndicatorLayout.Height + Theme.Space.M;

    private static SceneObject BuildAlarm()
    {
        var root = Overlay<UI_AchieveAlarm>(UIFrame.Layer.USER, alarm =>
        {
            var frame = Node("Contents", typeof(CanvasGroup), typeof(RowLayout));
            // The theme's plate as it is, gold trim and all, a little see-through over the field.
            Picture(frame, UiSpriteCatalog.Panel, Color.White.WithAlpha(0.94f));
            frame.Rect().Pin(new Vector2(0.5f, 0f), new Vector2(520, 92), new Vector2(0, AlarmBottom));
            var row = frame.GetComponent<RowLayout>()!;
            row.Spacing = Theme.Space.M;
            row.Padding = new RectOffset(Theme.Space.L, Theme.Space.L, Theme.Space.S, Theme.Space.S);
            row.ChildControlWidth = row.ChildControlHeight = true;
            row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
            row.ChildAlignment = TextAnchor.MiddleLeft;
            var achieveSlot = Node("AchieveIcon", typeof(LayoutHint));
            Element(achieveSlot).MinWidth = Element(achieveSlot).PreferredWidth = Element(achieveSlot).MinHeight = Element(achieveSlot).PreferredHeight = 64;
            alarm.m_ImageIcon = Picture(Node("Icon"), "trophy");
            alarm.m_ImageIcon.Transform.SetParent(achieveSlot.Transform, worldPositionStays: false);
            alarm.m_ImageIcon.RectTransform.Stretch();
            var questSlot = Node("QuestIcon", typeof(LayoutHint));
            Element(questSlot).MinWidth = Element(questSlot).PreferredWidth = Element(questSlot).MinHeight = Element(questSlot).PreferredHeight = 64;
            alarm.m_questIcon = Picture(Node("Icon"), "quest");
            alarm.m_questIcon.Transform.SetParent(questSlot.Transform, worldPositionStays: false);
            alarm.m_questIcon.RectTransform.Stretch();
            alarm.m_achieveIconSlot = achieveSlot;
            alarm.m_questIconSlot = questSlot;
            alarm.m_TxtTitle = MissionPieces.Line("Title", Theme.FontSize.Heading, Theme.GoldBright, 400);
            alarm.m_subTxtTitle = MissionPieces.Line("SubTitle", Theme.FontSize.Caption, Theme.Text, 400);
            Adopt(frame, [achieveSlot.Rect(), questSlot.Rect(), Column(Theme.Space.XS, alarm.m_TxtTitle, alarm.m_subTxtTitle).Flexible()]);
            alarm.contents = frame;
            return frame.Rect();
        });
        var animator = root.AddComponent<Animator>();
        animator.RuntimeAnimatorController = Notices.AreaNoticeLayouts.ShowHide("UI_AchieveAlarm_Motion");
        var screen = root.GetComponent<UI_AchieveAlarm>()!;
        screen.animator = animator;
        screen.contents!.SetActive(false);
        return root;
    }

    private static SceneObject BuildReward()
    {
        var root = Popup<UI_AchieveReward>(width: 520, notice =>
        {
            notice.effectLoader = Burst(out var burst);
            notice.rewardSlotHolder = MissionPieces.Reward(Theme.Size.Slot);
            // Rows keep the star and the slot at their own sizes: the column would stretch them across the panel.
            return Column(Theme.Space.M,
                Label("업적 달성", Theme.FontSize.Heading, Theme.GoldBright, TextAnchor.MiddleCenter),
                Row(burst),
                notice.title = Title(),
                Row(notice.rewardSlotHolder));
        });
        return root.Animated();
    }

    /// <summary>The reached achievement's star in two soft rings of gold light, the effect loader on its place.</summary>
    private static UIEffectLoader Burst(out Component place)
    {
        var node = Node("Effect", typeof(UIEffectLoader), typeof(LayoutHint));
        Element(node).MinWidth = Element(node).PreferredWidth = Element(node).MinHeight = Element(node).PreferredHeight = BurstSize;
        Ring(node, "Halo", BurstSize, 0.12f);
        Ring(node, "Glow", BurstSize * 0.72f, 0.2f);
        var star = Node("Star");
        Picture(star, "star", Theme.GoldBright);
        star.Transform.SetParent(node.Transform, worldPositionStays: false);
        star.Rect().Pin(new Vector2(0.5f, 0.5f), new Vector2(BurstSize * 0.6f, BurstSize * 0.6f));
        place = Element(node);
        return node.GetComponent<UIEffectLoader>()!;
    }

    private const float BurstSize = 132;

    private static void Ring(SceneObject parent, string name, float size, float alpha)
    {
        var ring = Node(name);
        Picture(ring, UiSpriteCatalog.Dot, Theme.Gold.WithAlpha(alpha));
        ring.Transform.SetParent(parent.Transform, worldPositionStays: false);
        ring.Rect().Pin(new Vector2(0.5f, 0.5f), new Vector2(size, size));
    }

    private static SceneObject BuildDone()
    {
        var root = Popup<UI_AchieveDone>(width: 520, notice =>
        {
            // The column stretches its pieces across; the trophy keeps its own shape in the middle of its row.
            notice.achieveIcon = Picture(Node("Icon"), "trophy").Sized(72, 72);
            notice.achieveIcon.PreserveAspect = true;
            return Column(Theme.Space.M, notice.achieveIcon, notice.title = Title(), PrimaryButton("업적 보기", notice.OnClick_ShowAchieve));
        });
        var screen = root.GetComponent<UI_AchieveDone>()!;
        var frame = root.Transform.Find("Frame")!.SceneObject;
        frame.AddComponent<CanvasGroup>();
        screen.contents = frame;
        var animator = root.AddComponent<Animator>();
        animator.RuntimeAnimatorController = Notices.AreaNoticeLayouts.ShowHide("UI_AchieveDone_Motion", "Frame");
        screen.animator = animator;
        return root;
    }
}
