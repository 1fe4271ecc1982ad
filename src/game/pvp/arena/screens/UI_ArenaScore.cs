/*
 * Draws the season panel from three separate pushes, one UpdateInfo overload each for record, rank
 * and reward, which may come in any order because none reads what another stored. The rank
 * overload does the layout work: it places the player's marker, looks up the season row and then
 * its league row, and sizes the league bands from the bar's width. It also remembers the rank and
 * that width, and LateUpdate calls it again when the width differs. The reward overload and the
 * participation event only switch red dots. Claiming sends a packet whose callback opens the
 * reward message.
 */
using System.Globalization;
using System.Numerics;
using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>The season score panel: record, streak, score, season end, league emblem and the league bar with the player's place on it.</summary>
[Authored]
public class UI_ArenaScore : Behaviour
{
    public const string WIN_LOSE_FORMAT = "{0}승 {1}패";
    public const string STREAK_FORMAT = "{0}연승";
    public const string SCORE_FORMAT = "{0}점";
    public const string SEASON_PERIOD_FORMAT = "<Color=#64B4FF>{0}{1}</Color> 시즌이 종료됩니다.";
    public const string SEASON_END_PATTERN = "월 dd일 HH:mm";
    public const string RANKING_FORMAT = "{0}({1:0.##}%)위";
    public const string NO_SEASON_ERROR = "Season Index : {0} doesn't exist";
    public const string NO_LEAGUE_ERROR = "SeasonLeagueData Index  : {0}, Type : {1}, doesn't exist.";
    public const string RELEGATION = "강등";
    public const string STAY = "유지";
    public const string PROMOTION = "승급";
    public const string NO_REWARD_TEXT = "받을 수 있는 보상이 없습니다.";

    public Image? m_imgLeagueLevel;
    public Label? m_textWinLose;
    public Label? m_textWinningStreak;
    public Label? m_textRanking;
    public Label? m_textRankScore;
    public Label? m_textSeasonPeriod;

    /// <summary>Relegation, stay and promotion bands.</summary>
    public Image?[] m_leagueGauges = [];
    public Label?[] m_leaguePromotionText = [];
    public Label?[] m_leagueNameText = [];
    public Image?[] m_leagueArrow = [];
    /// <summary>
    /// The player's marker on the league bar. Its parent's rect is the bar that BarWidth measures,
    /// so moving it under another parent changes the scale of both the marker and the bands.
    /// </summary>
    public Image? m_leagueIndicator;
    public SceneObject? m_LeagueRankRewardIndicator;
    public SceneObject? m_ParticipationRewardIndicator;

    private static ArenaInformation Arena => UserDataStorage.ArenaInfo;

    /// <summary>The rank last drawn and the bar width it was laid out for: a page just rebuilt is laid out a frame
    /// later, so the bar is drawn again whenever its width changes.</summary>
    private ArenaInformation.Rank? m_drawnRank;
    private float m_drawnBarWidth;

    protected override void OnCreate()
    {
        // The event belongs to an object that outlives this panel's own calls, so OnDestroy must
        // remove the same handler. When there is no indicator information yet, nothing is
        // subscribed, and removing an absent handler later does no harm.
        if (IndicatorManager.ArenaIndicatorInformation is { } badge)
            badge.OnNeedToCheckHasParticipationReward += OnNeedToCheckHasParticipationReward;
    }

    protected override void OnDestroy()
    {
        if (IndicatorManager.ArenaIndicatorInformation is { } badge)
            badge.OnNeedToCheckHasParticipationReward -= OnNeedToCheckHasParticipationReward;
        // The league info popup is opened from this panel, so it is closed along with it.
        UIManager.instance?.Delete<UI_ArenaLeagueInfo_Popup>();
    }

    public void UpdateInfo(ArenaInformation.Record record)
    {
        SetText(m_textWinLose, Format(WIN_LOSE_FORMAT, record.WinCount, record.LoseCount));
        SetText(m_textWinningStreak, Format(STREAK_FORMAT, record.WinningStreak));
        SetText(m_textRankScore, Format(SCORE_FORMAT, record.RankScore));
        SetText(m_textSeasonPeriod, SeasonPeriodText(record.CurrentSeasonEndTime));
    }

    /// <summary>
    /// The month is passed apart from the pattern so that it prints without a leading zero, while
    /// day and time keep two digits: month 3, day 5, 09:00 gives "3월 05일 09:00".
    /// </summary>
    public static string SeasonPeriodText(DateTime end) =>
        Format(SEASON_PERIOD_FORMAT, end.Month.ToString(CultureInfo.InvariantCulture), end.ToString(SEASON_END_PATTERN, CultureInfo.InvariantCulture));

    /// <summary>The place of a rank in its league: 1 for the unranked.</summary>
    public static float RankRatio(ArenaInformation.Rank rank) =>
        rank.RankingOfLeague != 0 ? (float)rank.RankingOfLeague / rank.TotalRankerCount : 1f;

    public void UpdateInfo(ArenaInformation.Rank rank)
    {
        // The emblem and the gauges are hidden first and shown again only once their table rows
        // are found, so an early return below leaves no emblem or bands from the previous rank.
        if (m_imgLeagueLevel.IsAlive())
            m_imgLeagueLevel!.Enabled = false;
        foreach (var gauge in m_leagueGauges)
            Show(gauge, false);
        // Rank 25 of 100 gives 0.25, printed as "25(25%)위". An unranked player has ratio 1 and
        // reads "0(100%)위".
        float ratio = RankRatio(rank);
        SetText(m_textRanking, Format(RANKING_FORMAT, rank.RankingOfLeague, ratio * 100f));
        float width = BarWidth();
        // Stored before the early returns, so a rank whose season or league row is missing logs
        // its error once per width change and not on every LateUpdate.
        m_drawnRank = rank;
        m_drawnBarWidth = width;
        if (m_leagueIndicator.IsAlive())
        {
            var marker = m_leagueIndicator!.RectTransform;
            // A better rank stands further right: ratio 0.25 on a bar 400 wide puts the marker at
            // 300, and the unranked ratio of 1 puts it at 0. Only X changes; the authored Y is
            // kept.
            marker.AnchoredPosition = new Vector2((1f - ratio) * width, marker.AnchoredPosition.Y);
        }
        // Season 0 is the empty part the page reads before the server's first answer: nothing to look up yet.
        if (rank.RankSeasonNum == 0)
            return;
        if (ArenaSeasonDataTable.instance.Get(rank.RankSeasonNum) is not { } season)
        {
            Log.Error(Format(NO_SEASON_ERROR, rank.RankSeasonNum));
            return;
        }
        if (ArenaSeasonLeagueDataTable.instance.GetByGroupID(season.LeagueGroupID, rank.LeagueType) is not { } league)
        {
            Log.Error(Format(NO_LEAGUE_ERROR, season.LeagueGroupID, rank.LeagueType));
            return;
        }
        if (m_imgLeagueLevel.IsAlive())
        {
            m_imgLeagueLevel!.Enabled = true;
            SpriteByName.Show(m_imgLeagueLevel, rank.LeagueType.ToStringPath(), SceneObject);
        }
        LayOutBands(league, rank.LeagueType, width);
    }

    protected override void LateUpdate()
    {
        // Exact comparison is enough here, because UpdateInfo stores the very value that BarWidth
        // returned. The redraw therefore runs once per change, and not at all before the first
        // rank arrives.
        if (m_drawnRank is { } rank && BarWidth() != m_drawnBarWidth)
            UpdateInfo(rank);
    }

    private float BarWidth()
    {
        // Without a living marker or a RectTransform parent the width is 0, which also makes the
        // bands 0 wide.
        if (!m_leagueIndicator.IsAlive())
            return 0f;
        return m_leagueIndicator!.Transform.Parent is RectTransform parent ? parent.Rect.Width : 0f;
    }

    /// <summary>The relegation, stay and promotion bands of the league row, with their labels and the neighbouring leagues' names.</summary>
    private void LayOutBands(ArenaSeasonLeagueData row, ArenaLeagueType league, float width)
    {
        // Neighbours are found by enum value, one down and one up. At either end the result may be
        // no real league, which is why the branches below pass null in place of a neighbour they
        // don't show.
        string below = ((ArenaLeagueType)((int)league - 1)).ToString();
        string current = league.ToString();
        string above = ((ArenaLeagueType)((int)league + 1)).ToString();
        // A zero DowngradeRangeEnd means the league has no relegation, and a zero UpgradeRangeEnd
        // below means it has no promotion. Gauges not named in a branch stay hidden, since
        // UpdateInfo has just switched them all off.
        if (row.DowngradeRangeEnd == 0f)
        {
            Labels(m_leaguePromotionText, STAY, null, PROMOTION);
            Labels(m_leagueNameText, null, current, above);
            Band(1, width, row.UpgradeRangeEnd);
            Band(2, width, row.UpgradeRangeBegin);
        }
        else if (row.UpgradeRangeEnd != 0f)
        {
            Labels(m_leaguePromotionText, RELEGATION, STAY, PROMOTION);
            Labels(m_leagueNameText, below, current, above);
            // Widths are cumulative, not separate slices. If relegation began at 80 and promotion
            // ran from 0 to 20, a bar 500 wide would get gauges of 100, 400 and 500, so each wider
            // gauge shows only where the narrower ones don't cover it.
            Band(0, width, row.DowngradeRangeBegin);
            Band(1, width, row.UpgradeRangeEnd);
            Band(2, width, row.UpgradeRangeBegin);
        }
        else
        {
            Labels(m_leaguePromotionText, RELEGATION, null, STAY);
            Labels(m_leagueNameText, below, current, null);
            Band(0, width, row.DowngradeRangeEnd);
            Band(1, width, row.DowngradeRangeBegin);
        }
    }

    /// <summary>A null text hides its label.</summary>
    private static void Labels(Label?[] labels, params string?[] texts)
    {
        for (int i = 0; i < labels.Length && i < texts.Length; i++)
        {
            if (!labels[i].IsAlive())
                continue;
            labels[i]!.SceneObject.SetActive(texts[i] is not null);
            if (texts[i] is { } text)
                labels[i]!.Text = text;
        }
    }

    /// <summary>Gauge <paramref name="index"/> shown, as wide as the bar's share beyond <paramref name="percent"/>.</summary>
    private void Band(int index, float width, float percent)
    {
        if (index >= m_leagueGauges.Length || !m_leagueGauges[index].IsAlive())
            return;
        var gauge = m_leagueGauges[index]!;
        Show(gauge, true);
        var rect = gauge.RectTransform;
        rect.SizeDelta = new Vector2(width * (100f - percent) * 0.01f, rect.SizeDelta.Y);
    }

    /// <summary>The ranking rewards not yet claimed light the league reward button's red dot.</summary>
    public void UpdateInfo(ArenaInformation.Reward reward)
    {
        // The same query guards OnClick_LeagueReward, so the dot and the click agree on what can
        // be claimed. The result goes both to this panel's dot and to the shared indicator
        // information.
        bool pending = reward.GetAll(ArenaRewardWhy.Ranking, false).Any();
        m_LeagueRankRewardIndicator?.SetActive(pending);
        IndicatorManager.ArenaIndicatorInformation?.SetHasLeagueRankReward(pending);
    }

    public void OnNeedToCheckHasParticipationReward(bool hasReward) => m_ParticipationRewardIndicator?.SetActive(hasReward);

    public void OnClick_LeagueReward()
    {
        // Asks the stored reward data at the moment of the click, so with nothing to claim the
        // player gets a notice and no packet is sent.
        if (!Arena.RewardInfo.Value.GetAll(ArenaRewardWhy.Ranking, false).Any())
        {
            UI_NMessageBox.Show(UI_Arena.NOTICE_TITLE, NO_REWARD_TEXT);
            return;
        }
        var player = CharacterManager.GetSelectedCharacterObjectData();
        PacketFlow_Arena.Send_CS_ArenaSeasonRewardReceive(player?.CharacterNumber ?? 0, ArenaRewardWhy.Ranking, ShowReceivedRankingReward);
    }

    public void ShowReceivedRankingReward(long[] rewardSerials)
    {
        // An empty reply opens no message.
        if (rewardSerials.Length > 0)
            UI_NMessageBox_ItemReward.ShowReceivedRankingReward(rewardSerials);
    }

    public void OnClick_LeagueInfo() => UIManager.instance?.New<UI_ArenaLeagueInfo_Popup>();

    private static void Show(Component? part, bool show)
    {
        if (part.IsAlive())
            part!.SceneObject.SetActive(show);
    }

    private static void SetText(Label? label, string text)
    {
        if (label.IsAlive())
            label!.Text = text;
    }

    private static string Format(string format, params object?[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
}
