using Ostrel.Content.Layouts.Chat;
using Ostrel.Content.Layouts.Combat;
using Ostrel.Content.Layouts.Cheats;
using Ostrel.Content.Layouts.DevTools;
using Ostrel.Content.Layouts.Dialogue;
using Ostrel.Content.Layouts.Gauges;
using Ostrel.Content.Layouts.Hud;
using Ostrel.Content.Layouts.ItemScreens;
using Ostrel.Content.Layouts.Loading;
using Ostrel.Content.Layouts.Friends;
using Ostrel.Content.Layouts.Mail;
using Ostrel.Content.Layouts.Lobby;
using Ostrel.Content.Layouts.Menus;
using Ostrel.Content.Layouts.MessageBoxes;
using Ostrel.Content.Layouts.Notices;
using Ostrel.Content.Layouts.Quest;
using Ostrel.Content.Layouts.Rewards;
using Ostrel.Content.Layouts.Samples;
using Ostrel.Content.Layouts.Settings;
using Ostrel.Content.Layouts.Shop;
using Ostrel.Content.Layouts.Skills;

namespace Ostrel.Content.Layouts;

/// <summary>Every layout the content build checks and the gallery draws; a new screen adds its recipe to <see cref="All"/>.</summary>
public static class LayoutCatalog
{
    /// <summary>The game's layouts, published to the client.</summary>
    public static IReadOnlyList<LayoutRecipe> All { get; } =
    [
        StandardBoxLayout.Recipe,
        HelpBoxLayout.Recipe,
        HelpBoxLayout.Small,
        SelectAnswerLayout.Recipe,
        MessageReadLayout.Recipe,
        MailWriteBoxLayout.Recipe,
        MailSystemLayout.Recipe,
        FriendLayout.Recipe,
        Guild.GuildLayout.Recipe,
        Guild.GuildLayout.Rename,
        FriendPopupLayouts.Target,
        FriendPopupLayouts.PlayerInfo,
        SkillWindowLayout.Recipe,
        Specialize.SpecializeLayout.Recipe,
        SkillSelectLayout.Recipe,
        SkillPopupLayouts.BuyPoints,
        SkillPopupLayouts.SkillUp,
        SkillPopupLayouts.Tooltip,
        MailPopupLayouts.RewardList,
        MailPopupLayouts.Write,
        MenuMainLayout.Recipe,
        TopBarLayout.Recipe,
        CharacterBattleInfoLayout.Recipe,
        VigorResetLayout.Recipe,
        BattleMenuLayout.Recipe,
        MenuArenaLayout.Recipe,
        DashboardLayout.Recipe,
        CastingBarLayout.Recipe,
        OverheadGaugesLayout.Recipe,
        NoticeLineLayout.Recipe,
        AreaNoticeLayouts.GameStart,
        AreaNoticeLayouts.GameAreaOpen,
        SystemMessageLayout.Recipe,
        TryReconnectLayout.Recipe,
        ScreenLockLayout.Recipe,
        HealthCrisisLayout.Recipe,
        SettingsLayout.Recipe,
        CheatPanelLayout.Recipe,
        LoadSceneLayout.Recipe,
        CharacterCreateLayout.Recipe,
        CharacterRealmLayout.Recipe,
        CharacterJobInfoPopupLayout.Recipe,
        DebugConsoleLayout.Recipe,
        Lobby.CharacterCustomLayout.Recipe,
        Lobby.EnterNameLayout.Recipe,
        PlayButtonSystemLayout.Recipe,
        ExitPopupLayout.Recipe,
        AlarmMessageLayout.Recipe,
        DeviceStatusLayout.Recipe,
        CountDownLayout.Recipe,
        Dungeons.WaveStartLayout.Recipe,
        Dungeons.WaitNextWaveLayout.Recipe,
        Dungeons.BossStatusLayouts.Boss,
        Dungeons.BossStatusLayouts.Raid,
        Dungeons.BossNoticeLayouts.Intro,
        Dungeons.BossNoticeLayouts.Reward,
        Dungeons.BossNoticeLayouts.Message,
        Dungeons.BossNoticeLayouts.RaidTimer,
        Dungeons.WeekdayRunLayouts.Timer,
        Dungeons.WeekdayRunLayouts.Wave,
        Dungeons.WeekdayRunLayouts.Reward,
        Dungeons.WeekdayRunLayouts.Banner,
        Dungeons.WeekdayRunLayouts.Result,
        Dungeons.WeekdayRunLayouts.Select,
        Dungeons.WeekdayPageLayout.Recipe,
        PartyMatchLayouts.Waiting,
        PartyMatchLayouts.CountDown,
        TargetStatusLayout.Recipe,
        QuestPartyListLayout.Recipe,
        QuestPageLayout.Recipe,
        QuestRewardLayouts.Reward,
        QuestRewardLayouts.ItemPopup,
        QuestRewardLayouts.Warning,
        NpcQuestBoardLayout.Recipe,
        QuestGoalLayout.Recipe,
        KillReceiveLayout.Recipe,
        TimerLayout.Recipe,
        PlayActionButtonsLayout.Recipe,
        TalkLayouts.Min,
        TalkLayouts.Max,
        QuestTalkLayout.Recipe,
        TalkLayouts.Mission,
        Missions.MissionLayouts.Page,
        Missions.MissionLayouts.Detail,
        Missions.MissionLayouts.Start,
        Missions.MissionLayouts.Complete,
        Missions.AchieveLayouts.Page,
        Missions.AchieveLayouts.Alarm,
        Missions.AchieveLayouts.Reward,
        Missions.AchieveLayouts.Done,
        Reputation.ReputationLayouts.Increase,
        PlayActionPadLayout.Recipe,
        DirectionPadTouchAreaLayout.Recipe,
        SystemCCIndicatorLayout.Recipe,
        GameResultPopupLayout.Recipe,
        WaitReviveLayout.Recipe,
        TargetingGuideLayout.Recipe,
        DamageLayouts.Manager,
        DamageLayouts.Number,
        DamageLayouts.PlayerNumber,
        ComboLayouts.Calculator,
        ComboLayouts.Display,
        RatingRewardLayout.Recipe,
        ItemRewardBoxLayout.Recipe,
        ItemRewardBoxLayout.Arena,
        RewardPopupLayouts.Single,
        RewardPopupLayouts.Detail,
        RewardPopupLayouts.Select,
        DispatchRewardLayouts.Tab,
        Tutorial.TutorialLayouts.InputMask,
        Tutorial.TutorialLayouts.Reward,
        Tutorial.TutorialLayouts.ContentsOpen,
        DispatchRewardLayouts.Loot,
        DailyRewardLayouts.Page,
        DailyRewardLayouts.EventMenu,
        DailyRewardLayouts.HotTime,
        LevelupRewardLayout.Recipe,
        BattleStatusLayout.Recipe,
        MapChaseIndicatorLayout.Recipe,
        ItemSlotLayouts.Cell,
        ItemSlotLayouts.Wide,
        ItemInfoPopupLayout.Pair,
        CharacterInfoLayout.Recipe,
        SellBoxLayout.Recipe,
        AutoSellPopupLayout.Recipe,
        ShopLayout.Recipe,
        ShopListLayout.Recipe,
        Runes.ShopRuneLayout.Recipe,
        Runes.RunePopupLayout.Recipe,
        Runes.RuneLayout.Recipe,
        Runes.RuneRelicLayout.Recipe,
        Runes.RuneBoxesLayout.MessageBox,
        Runes.RuneBoxesLayout.SetNotice,
        Runes.RuneBoxesLayout.AutoSell,
        BuyPopupLayouts.Fixed,
        BuyPopupLayouts.Count,
        DummyShopLayout.Recipe,
        StatLayouts.Growth,
        AlarmLayouts.Manager,
        AlarmLayouts.Single,
        AlarmLayouts.Multi,
        EquipSuggestionLayout.Recipe,
        EquipAutoWearLayout.Recipe,
        EnchantPopupLayout.Recipe,
        SlotExpandPopupLayout.Recipe,
        ChatSimpleLayout.Recipe,
        ChatLayout.Recipe,
        ChangeChatChannelLayout.Recipe,
        SpeechBalloonLayout.Recipe,
    ];

    /// <summary>Layouts of stand-in classes that show the whole kit at work; checked and drawn, never published.</summary>
    public static IReadOnlyList<LayoutRecipe> Samples { get; } =
    [
        DailyRewardLayouts.EventPage,
        QuestPageLayout.MainTab,
        QuestPageLayout.DailyTab,
        MessageBoxLayout.Recipe,
        WriteBoxLayout.Recipe,
        MailPageLayout.Recipe,
        BagPageLayout.Recipe,
        SettingsPopupLayout.Recipe,
        LongListLayout.Recipe,
        TabbedInfoLayout.Recipe,
        AlertsLayout.Recipe,
        SmithyGallery.Levelup,
        SmithyGallery.Upgrade,
        SmithyGallery.Compose,
        SmithyGallery.Transcend,
    ];

    /// <summary>Every layout checked and drawn: the published ones, those built into the application, and the samples.</summary>
    public static IEnumerable<LayoutRecipe> Everything => All.Concat(BuiltIn.BuiltInContent.Recipes).Append(Root.UIRootLayout.Recipe).Concat(Samples);
}
