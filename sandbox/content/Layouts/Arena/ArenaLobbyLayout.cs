using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.Friends;
using Ostrel.Content.Layouts.ItemScreens;
using Ostrel.Content.Layouts.Rewards;
using Ostrel.Content.Layouts.Sprites;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Arena;

/// <summary>
/// The arena's page in the lobby: the season score panel on the left with the league bar, and on the right either
/// the league ranking list or the preparation page with the battle buffs, the participation reward and the
/// consecutive-match switch over the lobby's figure.
/// </summary>
public static class ArenaLobbyLayout
{
    public static LayoutRecipe Recipe { get; } = LayoutRecipe.Of(nameof(UI_Arena), Build, ArenaSamples.FillArena);

    public const float BAR_WIDTH = 260;
    public const float BAR_HEIGHT = 18;
    private const float MARKER_SIZE = 28;
    public const float RANK_ROW_WIDTH = 800;
    /// <summary>
    /// Tall enough that a league's first six places do not all fit the list: the sixth shows in part, telling the
    /// player the list goes on, and pulling it past its foot asks for the next places.
    /// </summary>
    public const float RANK_ROW_HEIGHT = 68;

    /// <summary>The ranking row's fixed columns, narrow enough that "Lv41 " and a name of the longest length a character can take stay on one line.</summary>
    public const float RANK_WIDTH = 64;
    public const float FIGURE_WIDTH = 84;
    public const float DETAIL_WIDTH = 96;
    public const int BUFF_SLOTS = 3;

    /// <summary>
    /// The preparation page's right panel: narrow enough that the lobby's figure stands whole between it and the
    /// equipment, wide enough for its three match buttons side by side and the participation count beside its gauge.
    /// </summary>
    private const float RIGHT_PANEL_WIDTH = 430;

    /// <summary>The room left between the equipment and the right panel, where the lobby's figure stands.</summary>
    private const float FIGURE_GAP = 130;

    /// <summary>The score panel, as narrow as its league bar and its two buttons side by side allow.</summary>
    private const float SCORE_PANEL_WIDTH = 320;
    private const float LEAGUE_BUTTON_WIDTH = 140;
    private const float RIGHT_GAUGE_WIDTH = 200;

    private static readonly Color[] s_bandColours = [Theme.Alert, Theme.Gold, Theme.Hex(0x5ac8c8)];

    /// <summary>
    /// The page's own backdrop and the frame behind its body are one picture, the screen's background, so that the
    /// screen can hide both and let the lobby's figure show between the panels while the preparation page is open.
    /// The page's root keeps a clear picture that still takes the presses meant for the page.
    /// </summary>
    private static SceneObject Build()
    {
        UI_Arena? screen = null;
        var root = Page<UI_Arena>(arena =>
        {
            screen = arena;
            var score = ScorePanel(arena);
            var ranking = RankingPage(arena);
            var setting = SettingPage(arena);
            var right = Column(Theme.Space.M, ranking, setting).Named("Pages").Flexible(1, 1);
            var body = Row(Theme.Space.L, score, right).Flexible(1, 1);
            // Inside the frame's rim: the tabs, the score panel and the preparation button stood on it.
            body.Padding = new RectOffset(Theme.Space.L, Theme.Space.L, Theme.Space.L, Theme.Space.L);
            Adopt(body.SceneObject, []);
            return body;
        });
        root.GetComponent<Image>()!.Color = Color.Clear;
        var background = Node("Background");
        screen!.m_imgBackGround = Picture(background, UiSpriteCatalog.Backdrop);
        background.Transform.SetParent(root.Transform, worldPositionStays: false);
        background.Transform.SetSiblingIndex(0);
        background.Rect().Stretch();
        var frame = Node("Frame");
        Picture(frame, UiSpriteCatalog.Panel);
        frame.Transform.SetParent(background.Transform, worldPositionStays: false);
        var rect = frame.Rect().Stretch();
        rect.OffsetMin = new Vector2(Theme.Space.XL, Theme.Space.XL);
        rect.OffsetMax = new Vector2(-Theme.Space.XL, -(Theme.Size.TopBar + Theme.Space.L));
        return root;
    }

    private static Image ScorePanel(UI_Arena arena)
    {
        var column = Column(Theme.Space.S).Named("Score");
        var score = column.SceneObject.AddComponent<UI_ArenaScore>()!;
        arena.m_pageScore = score;
        var emblem = Node("League");
        score.m_imgLeagueLevel = Picture(emblem, "LEAGUE_LOOKIE_ICON").Sized(96, 96);
        score.m_textRankScore = Label("", Theme.FontSize.Title, Theme.GoldBright, TextAnchor.MiddleCenter).Named("RankScore");
        score.m_textRankScore.FontStyle = FontStyle.Bold;
        score.m_textRanking = Label("", Theme.FontSize.Body, Theme.Text, TextAnchor.MiddleCenter).Named("Ranking");
        score.m_textWinLose = Caption("", TextAnchor.MiddleCenter).Named("WinLose");
        score.m_textWinningStreak = Caption("", TextAnchor.MiddleCenter).Named("Streak");
        score.m_textSeasonPeriod = Caption("", TextAnchor.MiddleCenter).Named("SeasonPeriod");
        var rewardButton = Button("리그 보상", score.OnClick_LeagueReward).Named("LeagueReward").Sized(LEAGUE_BUTTON_WIDTH);
        var rewardDot = Badge();
        rewardDot.PinnedIn(rewardButton.SceneObject, new Vector2(1, 1), new Vector2(Theme.Size.Badge, Theme.Size.Badge), new Vector2(-8, -8));
        rewardDot.SceneObject.SetActive(false);
        score.m_LeagueRankRewardIndicator = rewardDot.SceneObject;
        Adopt(column.SceneObject, [
            Row(emblem.GetComponent<Image>()!), score.m_textRankScore, score.m_textRanking,
            Row(Theme.Space.L, score.m_textWinLose, score.m_textWinningStreak),
            LeagueBar(score),
            score.m_textSeasonPeriod,
            Row(Theme.Space.S, rewardButton, Button("리그 정보", score.OnClick_LeagueInfo).Named("LeagueInfo").Sized(LEAGUE_BUTTON_WIDTH)),
        ]);
        var participationDot = Badge().Named("ParticipationDot");
        participationDot.SceneObject.SetActive(false);
        score.m_ParticipationRewardIndicator = participationDot.SceneObject;
        // The participation reward's place: a gift before its caption, so the line reads as the reward's mark (its red
        // dot beside it while one is due) and not as a caption left over under the buttons.
        var gift = Node("Gift");
        Picture(gift, "gift", Theme.Gold).Sized(22, 22);
        var participation = Row(Theme.Space.S, gift.GetComponent<Image>()!, Caption("참여 보상"), participationDot).Named("Participation");
        var panel = Panel(column, Divider(), participation).Named("ScorePanel").Sized(SCORE_PANEL_WIDTH);
        return panel;
    }

    /// <summary>The three bands stacked from the bar's left edge, widest first so the narrower lie on top, and the player's marker.</summary>
    private static ColumnLayout LeagueBar(UI_ArenaScore score)
    {
        score.m_leaguePromotionText = [.. Enumerable.Range(0, 3).Select(i => Caption("", Anchor(i)).Named("Band" + i).Sized(BAR_WIDTH / 3))];
        score.m_leagueNameText = [.. Enumerable.Range(0, 3).Select(i => Caption("", Anchor(i)).Named("League" + i).Sized(BAR_WIDTH / 3))];
        var bar = Node("Bar");
        Picture(bar, UiSpriteCatalog.GaugeBack).Sized(BAR_WIDTH, BAR_HEIGHT);
        score.m_leagueGauges = new Image?[3];
        for (int i = 2; i >= 0; i--)
        {
            var band = Node("Gauge" + i);
            score.m_leagueGauges[i] = Picture(band, UiSpriteCatalog.GaugeFill, s_bandColours[i]);
            band.Transform.SetParent(bar.Transform, worldPositionStays: false);
            var rect = band.Rect();
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0, 0.5f);
            rect.SizeDelta = new Vector2(BAR_WIDTH / 3 * (i + 1), BAR_HEIGHT - 4);
        }
        var marker = Node("Marker");
        score.m_leagueIndicator = Picture(marker, "target", Theme.GoldBright);
        marker.Transform.SetParent(bar.Transform, worldPositionStays: false);
        var markerRect = marker.Rect();
        markerRect.AnchorMin = markerRect.AnchorMax = new Vector2(0, 0.5f);
        markerRect.Pivot = new Vector2(0.5f, 0.5f);
        markerRect.SizeDelta = new Vector2(MARKER_SIZE, MARKER_SIZE);
        score.m_leagueArrow = [score.m_leagueIndicator];
        var column = Column(Theme.Space.XS,
            Row(0, [.. score.m_leaguePromotionText.Select(t => (Component)t!)]),
            bar.GetComponent<Image>()!,
            Row(0, [.. score.m_leagueNameText.Select(t => (Component)t!)])).Named("LeagueBar");
        // Half a marker of room at each end: the marker stands centred on the player's place, which at either end of
        // the bar put half of it on the panel's rim.
        int inset = (int)(MARKER_SIZE / 2);
        column.Padding = new RectOffset(inset, inset, 0, 0);
        return column;
    }

    private static TextAnchor Anchor(int position) => position switch
    {
        0 => TextAnchor.MiddleLeft,
        1 => TextAnchor.MiddleCenter,
        _ => TextAnchor.MiddleRight,
    };

    private static ColumnLayout RankingPage(UI_Arena arena)
    {
        var column = Column(Theme.Space.S).Named("Ranking").Flexible(1, 1);
        var page = column.SceneObject.AddComponent<UI_ArenaRankingListPage>()!;
        arena.m_pageRankingInfo = page;
        page.m_uiTabControl = TabControl(new Vector2(RANK_ROW_WIDTH, Theme.Size.TabHeight + Theme.Space.S), 200,
            ("내 리그", () => Column()), ("전체", () => Column()));
        page.m_rankView = RecyclingList(RankRow, new Vector2(RANK_ROW_WIDTH, RANK_ROW_HEIGHT), 6);
        var none = EmptyListNote(EmptyPainter.Ranking, "아직 순위에 오른 도전자가 없습니다.\n대전에서 이겨 이 리그의 첫 이름이 되어 보세요.");
        page.m_emptyObject = none.SceneObject;
        none.Transform.SetParent(page.m_rankView.Transform, worldPositionStays: false);
        none.RectTransform.Pin(new Vector2(0.5f, 0.5f), new Vector2(640, 230));
        Adopt(column.SceneObject, [
            page.m_uiTabControl,
            RankHeader(),
            page.m_rankView.Flexible(1, 1),
            Row(Theme.Space.M, Spacer(), PrimaryButton("대전 준비", arena.OnClick_GoToSetting).Named("GoToSetting")),
        ]);
        return column;
    }

    /// <summary>The column titles over the ranking rows, spaced and padded as a row is so that each stands over its column.</summary>
    private static RowLayout RankHeader()
    {
        var header = Row(Theme.Space.L, Caption("순위", TextAnchor.MiddleCenter).Sized(RANK_WIDTH), Caption("레벨 / 이름").Flexible(),
            Caption("공격력", TextAnchor.MiddleCenter).Sized(FIGURE_WIDTH), Caption("방어력", TextAnchor.MiddleCenter).Sized(FIGURE_WIDTH),
            // The gap over the rows' detail buttons is as wide as they are but no taller than the captions, so that
            // the column titles sit right under the tabs: a square spacer would make the header 96 high.
            Caption("점수", TextAnchor.MiddleCenter).Sized(FIGURE_WIDTH), Spacer(DETAIL_WIDTH).Sized(DETAIL_WIDTH, 0)).Named("Header");
        header.Padding = new RectOffset(Theme.Space.M, Theme.Space.L, 0, 0);
        header.Sized(RANK_ROW_WIDTH);
        Element(header.SceneObject).FlexibleWidth = 0;
        // As wide as a row and as far in as the list sets its rows, so each title stands over its column however
        // wide the page is: stretched across the page, the titles would drift right of the figures below them.
        var line = Row(0, header);
        line.ChildAlignment = TextAnchor.MiddleLeft;
        line.Padding = new RectOffset(Theme.Space.S, 0, 0, 0);
        return line;
    }

    private static Component RankRow()
    {
        var row = ListRow().Named("Ranker");
        var item = row.SceneObject.AddComponent<UI_ArenaRankingListPageItem>()!;
        var icon = Node("CharIcon");
        Picture(icon, "person").Sized(44, 44);
        item.m_charIcon = icon;
        item.m_txtRank = Label("", Theme.FontSize.Heading, Theme.GoldBright, TextAnchor.MiddleCenter).Named("Rank").Sized(RANK_WIDTH);
        item.m_txtLevelAndID = Label().Named("LevelAndID").Flexible();
        item.m_txtAttackPoint = Label("", Theme.FontSize.Body, Theme.Text, TextAnchor.MiddleCenter).Named("Attack").Sized(FIGURE_WIDTH);
        item.m_txtDefensePoint = Label("", Theme.FontSize.Body, Theme.Text, TextAnchor.MiddleCenter).Named("Defence").Sized(FIGURE_WIDTH);
        item.m_txtRankScore = Label("", Theme.FontSize.Body, Theme.GoldBright, TextAnchor.MiddleCenter).Named("Score").Sized(FIGURE_WIDTH);
        Adopt(row.SceneObject, [icon.GetComponent<Image>()!, item.m_txtRank, item.m_txtLevelAndID, item.m_txtAttackPoint,
            item.m_txtDefensePoint, item.m_txtRankScore, Button("정보", item.OnClickDetail).Named("Detail").Sized(DETAIL_WIDTH, 44)]);
        icon.SetActive(false);
        return row;
    }

    private static RowLayout SettingPage(UI_Arena arena)
    {
        var row = Row(Theme.Space.L).Named("Setting").Flexible(1, 1);
        var page = row.SceneObject.AddComponent<UI_ArenaSetting>()!;
        arena.m_pageSetting = page;
        var (equipment, equip, status) = FriendPopupLayouts.EquipmentPanel();
        var detail = StatLayouts.DetailPanel();
        detail.SceneObject.SetActive(false);
        equip.m_CharacterDetailInfo = detail;
        page.m_uiEquipmentPreview = equip;
        page.m_uiCharacterStatusPreview = status;
        var right = RightContents(arena, page);
        Adopt(row.SceneObject, [Column(Theme.Space.S, equipment.Sized(260), detail.GetComponent<RectTransform>()!).Named("Left"), Spacer(FIGURE_GAP), right]);
        return row;
    }

    /// <summary>The player-only controls: the three buffs, the participation reward, and the match buttons.</summary>
    private static Image RightContents(UI_Arena arena, UI_ArenaSetting page)
    {
        page.m_buffSelections = new Image?[BUFF_SLOTS];
        page.m_buffIcons = new Image?[BUFF_SLOTS];
        page.m_buffPriceIcons = new Image?[BUFF_SLOTS];
        page.m_buffPrices = new Label?[BUFF_SLOTS];
        page.m_buffDesc = new Label?[BUFF_SLOTS];
        var buffs = Enumerable.Range(0, BUFF_SLOTS).Select(i => (Component)BuffSlot(page, i)).ToArray();
        var gauge = ItemPieces.LevelGauge(RIGHT_GAUGE_WIDTH);
        page.m_uiRewardGauge = gauge;
        page.m_txtRewardCount = Caption().Named("RewardCount");
        page.m_rewardIcon = RewardPieces.Slot(72);
        page.m_txtRewardName = Caption().Named("RewardName");
        page.m_rewardBtn = Button("", page.OnClick_RequestReward).Named("RequestReward").Sized(136);
        page.m_rewardBtnActive = Look(page.m_rewardBtn, "Active", Theme.GoldBright);
        page.m_rewardBtnInactive = Look(page.m_rewardBtn, "Inactive", Theme.TextDisabled);
        var auto = Button("", page.OnClick_ToggleAuto, out var autoText).Named("ToggleAuto");
        page.m_txtAutoButton = autoText;
        autoText.Text = UI_ArenaSetting.AUTO_OFF_TEXT;
        var content = Column(Theme.Space.M,
            Title("전투 버프"),
            Column(Theme.Space.S, buffs),
            Divider(),
            Title("참여 보상"),
            // The count stands beside its gauge: a line of its own would make the column taller than the panel.
            Row(Theme.Space.M, page.m_txtRewardCount, gauge).Named("RewardProgress"),
            Row(Theme.Space.M, page.m_rewardIcon, page.m_txtRewardName.Flexible(), page.m_rewardBtn),
            Divider(),
            // The equipment's and the match's buttons are as wide as their captions need; the switch keeps the
            // common width for its longer caption while consecutive matches run.
            Row(Theme.Space.S, Button("장비", page.OnClick_Equip).Named("Equip").Sized(96), auto,
                PrimaryButton("대전 시작", arena.OnClick_GoToArenaScene).Named("GoToArena").Sized(136))).Named("RightContents");
        page.m_rightContents = content.SceneObject;
        var back = Panel(content).Named("RightPanel").Sized(RIGHT_PANEL_WIDTH);
        page.m_rightBackImage = back;
        return back;
    }

    /// <summary>One of the two looks of the claim button: its caption in the look's ink.</summary>
    private static SceneObject Look(Button button, string name, Color ink)
    {
        var label = Label("보상 받기", Theme.FontSize.Button, ink, TextAnchor.MiddleCenter).Named(name);
        label.Transform.SetParent(button.Transform, worldPositionStays: false);
        Element(label.SceneObject).IgnoreLayout = true;
        label.RectTransform.Stretch();
        return label.SceneObject;
    }

    private static Button BuffSlot(UI_ArenaSetting page, int index)
    {
        var button = Button("").Named("Buff" + index).Sized(-1, 72);
        button.OnClick.Bind(page.OnClick_SelectBuff, index);
        var mark = Node("Selected");
        page.m_buffSelections[index] = Picture(mark, UiSpriteCatalog.Highlight);
        mark.Transform.SetParent(button.Transform, worldPositionStays: false);
        Element(mark).IgnoreLayout = true;
        mark.Rect().Stretch();
        var icon = Node("Icon");
        page.m_buffIcons[index] = Picture(icon, "ICON_BUFF_Attack").Sized(52, 52);
        page.m_buffDesc[index] = Caption().Named("Desc").Flexible();
        page.m_buffPrices[index] = Price(out var priceIcon, "gold", "");
        page.m_buffPriceIcons[index] = priceIcon;
        var row = Row(Theme.Space.M, page.m_buffIcons[index]!, page.m_buffDesc[index]!, page.m_buffPrices[index]!);
        row.Transform.SetParent(button.Transform, worldPositionStays: false);
        Element(row.SceneObject).IgnoreLayout = true;
        // Inset far enough that the price keeps clear of the plate's right rim, as the icon of its left one.
        row.GetComponent<RectTransform>()!.Stretch(Theme.Space.M);
        return button;
    }
}
