using System.Numerics;
using Hearth;
using Hearth.Text;
using Hearth.UI;
using Ostrel.Content.Layouts.Rewards;
using Ostrel.Content.Layouts.Sprites;
using static Ostrel.Content.Layouts.Kit;

namespace Ostrel.Content.Layouts.Pvp;

/// <summary>
/// The ranking page: the period tabs over the chosen period's board tabs on the left; on the right the player's own
/// standing with the places above and below, the claim and reward-list buttons, and the board's ranked characters,
/// with the time left in the period under them. Also the board's reward list and the notice of a claimed reward.
/// </summary>
public static class RankingLayouts
{
    public const int PERIODS = 2;
    public const float PERIOD_TAB_WIDTH = 66;
    public const float BOARD_TAB_WIDTH = 140;
    public const int BOARD_TABS_SHOWN = 6;
    public const float STANDING_WIDTH = 320;
    public const float ROW_WIDTH = 636;
    public const int ROWS_SHOWN = 7;
    public const float REWARD_ROW_WIDTH = 560;

    /// <summary>The reward list's rows in view: each board of the sample tables has at most three, more scroll.</summary>
    public const int REWARD_ROWS_SHOWN = 3;

    public const float GRADE_MARK_SIZE = 40;

    /// <summary>The place's column: a crown, then room for "100위" beside it.</summary>
    public const float CROWN_SIZE = 30;
    public const float RANK_WIDTH = 72;
    public const float INFO_BUTTON_SIZE = 44;

    /// <summary>Room for "Lv52 " and a name of the longest length a character can take on one line.</summary>
    public const float LEVEL_AND_NAME_WIDTH = 244;

    /// <summary>Room for the longest class name, "블레이더", at the caption's size.</summary>
    public const float JOB_WIDTH = 64;

    /// <summary>Room for a six-digit score with its separator and "점".</summary>
    public const float SCORE_WIDTH = 100;

    public static LayoutRecipe Page { get; } = LayoutRecipe.Of("UI_Ranking", BuildPage, RankingSamples.FillPage);

    public static LayoutRecipe RewardInfo { get; } = LayoutRecipe.Of("UI_RankRewardInfoPopup", BuildRewardInfo, RankingSamples.FillRewardInfo);

    public static LayoutRecipe Reward { get; } = LayoutRecipe.Of("UI_RankReward", BuildReward, RankingSamples.FillReward);

    private static SceneObject BuildPage() =>
        Page<UI_Ranking>(screen => Row(Theme.Space.L,
            Panel(
                screen.m_tabRankingType = DynamicTabs(PERIODS, PERIOD_TAB_WIDTH).Named("Periods"),
                screen.m_tabRankingSubTypeScroll = RecyclingList(BoardTab, new Vector2(BOARD_TAB_WIDTH, Theme.Size.TabHeight), BOARD_TABS_SHOWN).Named("Boards")),
            Column(Theme.Space.M,
                (screen.m_uiRankingBoard = Board()).Flexible(height: 1),
                Row(Theme.Space.M,
                    Caption("남은 시간").Named("RemainingTimeTitle"),
                    screen.m_txtRemainingTime = Label("", Theme.FontSize.Body, Theme.GoldBright, TextAnchor.MiddleLeft).Named("RemainingTime").Sized(320),
                    Spacer(),
                    Button("도움말", screen.OnClickHelp).Named("Help")))));

    private static Component BoardTab()
    {
        var tab = DynamicTab("BoardTab", BOARD_TAB_WIDTH);
        var cell = tab.SceneObject.AddComponent<UI_RankingSubTypeItem>()!;
        cell.m_tabButton = tab;
        cell.m_button = tab.SceneObject.GetComponent<Button>();
        cell.m_button!.OnClick.Bind(cell.OnClickTab);
        return tab;
    }

    private static UI_RankingBoard Board()
    {
        var node = Row(Theme.Space.M);
        node.SceneObject.Name = "Board";
        var board = node.SceneObject.AddComponent<UI_RankingBoard>()!;
        board.m_imgMyJob = Picture(Node("MyJobIcon"), UiSpriteCatalog.IconButtonFrame).Sized(56, 56);
        board.m_txtMyNameAndLevel = Label().Named("MyNameAndLevel");
        board.m_txtMyJob = Caption().Named("MyJob");
        board.m_txtMyRank = Label("", Theme.FontSize.Heading, Theme.GoldBright, TextAnchor.MiddleLeft).Named("MyRank");
        board.m_txtMyRankDiff = Caption("", TextAnchor.MiddleRight).Named("MyRankDiff");
        board.m_txtMyRankPoint = Label().Named("MyRankPoint");
        board.m_txtMyRankRatio = Caption("", TextAnchor.MiddleRight).Named("MyRankRatio");
        board.m_txtHighRank = Caption().Named("HighRank").Sized(70);
        board.m_txtHighRankPoint = Caption("", TextAnchor.MiddleRight).Named("HighRankPoint");
        board.m_txtLowRank = Caption().Named("LowRank").Sized(70);
        board.m_txtLowRankPoint = Caption("", TextAnchor.MiddleRight).Named("LowRankPoint");
        board.m_btnRewardReceivingOn = PrimaryButton("보상 받기", board.OnClickRewardReceving).Named("RewardOn");
        board.m_btnRewardReceivingOff = InertButton("보상 받기").Named("RewardOff");
        var standing = Panel(
            Title("내 순위"),
            Row(Theme.Space.S, board.m_imgMyJob, Column(Theme.Space.XS, board.m_txtMyNameAndLevel, board.m_txtMyJob).Flexible()),
            Row(Theme.Space.S, board.m_txtMyRank.Flexible(), board.m_txtMyRankDiff),
            Row(Theme.Space.S, board.m_txtMyRankPoint.Flexible(), board.m_txtMyRankRatio),
            Divider(),
            Row(Theme.Space.S, Caption("위 순위").Sized(70), board.m_txtHighRank, board.m_txtHighRankPoint.Flexible()),
            Row(Theme.Space.S, Caption("아래 순위").Sized(70), board.m_txtLowRank, board.m_txtLowRankPoint.Flexible()),
            Spacer(),
            Row(Theme.Space.S, board.m_btnRewardReceivingOn, board.m_btnRewardReceivingOff, Button("보상 목록", board.OnClickRewardInfo).Named("RewardInfo")))
            .Sized(STANDING_WIDTH).Named("Standing");
        board.m_btnRewardReceivingOn.SceneObject.SetActive(false);
        board.m_scrollContent = RecyclingList(BoardRow, new Vector2(ROW_WIDTH, Theme.Size.RowHeight), ROWS_SHOWN).Named("Ranks");
        Adopt(node.SceneObject, [standing, board.m_scrollContent]);
        return board;
    }

    /// <summary>A ranked character: place, class emblem, level and name, class, score, the info button and the marks.</summary>
    private static Component BoardRow()
    {
        var row = ListRow();
        row.Named("RankSlot");
        var cell = row.SceneObject.AddComponent<UI_RankingBoardItem>()!;
        var mine = Node("MyRank");
        Picture(mine, UiSpriteCatalog.Row, Theme.GoldBright with { A = 0.25f });
        mine.Transform.SetParent(row.Transform, worldPositionStays: false);
        mine.Rect().Stretch();
        Element(mine).IgnoreLayout = true;
        mine.SetActive(false);
        cell.m_isMyRank = mine;
        cell.m_txtRank = Label("", Theme.FontSize.Body, Theme.Text, TextAnchor.MiddleRight).Named("Rank").Sized(RANK_WIDTH);
        // The crown of the first three stands at the place's left edge, clear of the place read from the right, so
        // that the places line up with or without it.
        var top = Node("TopRank");
        Picture(top, "crown", Theme.GoldBright);
        top.Transform.SetParent(cell.m_txtRank.Transform, worldPositionStays: false);
        top.Rect().Pin(new Vector2(0, 0.5f), new Vector2(CROWN_SIZE, CROWN_SIZE));
        cell.m_isTopRank = top;
        cell.m_imgJob = Picture(Node("JobIcon"), UiSpriteCatalog.IconButtonFrame).Sized(40, 40);
        cell.m_txtLevelAndName = Label().Named("LevelAndName").Sized(LEVEL_AND_NAME_WIDTH);
        cell.m_txtJob = Caption().Named("Job").Sized(JOB_WIDTH);
        cell.m_txtScore = Label("", Theme.FontSize.Body, Theme.GoldBright, TextAnchor.MiddleRight).Named("Score").Sized(SCORE_WIDTH);
        cell.m_btnCharacterInfo = IconButton("person", cell.OnClickCharacterInfo, INFO_BUTTON_SIZE).Named("CharacterInfo");
        // Six pieces share the row's width: a narrower gap between them keeps the info button inside the row's right edge.
        row.SceneObject.GetComponent<RowLayout>()!.Spacing = Theme.Space.S;
        Adopt(row.SceneObject, [cell.m_txtRank, cell.m_imgJob, cell.m_txtLevelAndName, cell.m_txtJob, cell.m_txtScore, cell.m_btnCharacterInfo]);
        // The row's plate takes the press, so that a press on a character asks for its information.
        row.RaycastTarget = true;
        row.SceneObject.AddComponent<Button>()!.OnClick.Bind(cell.OnClickCharacterInfo);
        return row;
    }

    private static SceneObject BuildRewardInfo() =>
        Popup<UI_RankRewardInfoPopup>(width: REWARD_ROW_WIDTH + 2 * Theme.Space.S + 2 * Theme.Space.XXL, popup => Column(Theme.Space.M,
            popup.m_txtRankRewardName = Title().Named("RewardName"),
            popup.m_scroll = RecyclingList(RewardRow, new Vector2(REWARD_ROW_WIDTH, Theme.Size.RowHeight), REWARD_ROWS_SHOWN).Named("Rewards"),
            PrimaryButton("확인", popup.OnClickClose)), close: popup => popup.OnClickClose);

    private static Component RewardRow()
    {
        var row = ListRow();
        row.Named("RewardSlot");
        var cell = row.SceneObject.AddComponent<UI_RankRewardInfoPopupItem>()!;
        cell.m_txtGrade = Label("", Theme.FontSize.Body, Theme.GoldBright, TextAnchor.MiddleCenter).Named("Grade");
        cell.m_txtGrade.FontStyle = FontStyle.Bold;
        cell.m_txtDescription = Label().Named("Description").Sized(200);
        cell.m_txtReward = Label("", Theme.FontSize.Heading, Theme.Text, TextAnchor.MiddleRight).Named("Reward").Flexible();
        cell.m_txtReward.FontStyle = FontStyle.Bold;
        Adopt(row.SceneObject, [GradeMark(cell.m_txtGrade), cell.m_txtDescription, cell.m_txtReward]);
        return row;
    }

    /// <summary>The grade's number on a gold-ringed disc, a medal for each step of the list.</summary>
    private static Component GradeMark(Label grade)
    {
        var ring = Picture(Node("GradeMark"), UiSpriteCatalog.Dot, Theme.Gold).Sized(GRADE_MARK_SIZE, GRADE_MARK_SIZE);
        var disc = Node("Disc");
        Picture(disc, UiSpriteCatalog.Dot, Theme.PanelDeep);
        disc.Transform.SetParent(ring.Transform, worldPositionStays: false);
        disc.Rect().Stretch(2);
        grade.Transform.SetParent(ring.Transform, worldPositionStays: false);
        grade.RectTransform.Stretch();
        return ring;
    }

    private static SceneObject BuildReward()
    {
        var root = Popup<UI_RankReward>(width: 520, notice =>
        {
            var burst = Picture(Node("Effect", typeof(UIEffectLoader)), "star", Theme.GoldBright).Sized(96, 96);
            notice.m_EffectLoader = burst.SceneObject.GetComponent<UIEffectLoader>();
            notice.m_IconImage = Picture(Node("Icon"), "trophy", Theme.GoldBright).Sized(48, 48);
            return Column(Theme.Space.M,
                Row(Theme.Space.S, notice.m_IconImage, Label("랭킹 보상", Theme.FontSize.Heading, Theme.GoldBright, TextAnchor.MiddleCenter)),
                Row(burst),
                notice.m_TitleText = Title().Named("Title"),
                notice.m_DescriptionText = Paragraph().Named("Description"),
                Row(notice.m_RewardSlotHolder = RewardPieces.Slot(Theme.Size.Slot)),
                PrimaryButton("확인", notice.OnClickConfirm));
        });
        return root.Animated();
    }
}
