/*
 * Fills copies of the arena's screens with fixed sample values, so that each can be shown without
 * a season or match behind it. Each public Fill method takes a screen's copy, finds its component
 * and writes straight into the labels, icons and gauges that component holds. Several first switch
 * the component off, before any value is written, so that its own updates don't replace the
 * samples. Texts with a format come from the screens' own helpers, such as SeasonPeriodText and
 * TimerText, and so follow the game's wording. The static tables feed the repeated rows, and Show
 * sets the icons by name.
 */
using Hearth;
using Hearth.UI;
using Ostrel.Content.Layouts.Samples;
using Share;

namespace Ostrel.Content.Layouts.Arena;

/// <summary>What the arena's screens show in the gallery: a ranked season, a league's bands, a match under way and its result.</summary>
public static class ArenaSamples
{
    /// <summary>
    /// Listed in rank order, since FillArena places the rows by index and doesn't sort. The fifth
    /// entry carries the same rank 5 and score 1,274 that FillArena writes on the score page, so
    /// change them together.
    /// </summary>
    private static readonly (int Rank, int Level, string Nick, int Attack, int Defence, int Score)[] s_rankers =
    [
        (1, 42, "은빛바람", 18420, 9120, 1388), (2, 40, "하늘바람", 17310, 8805, 1342), (3, 41, "가장긴이름을가진검사", 16990, 9460, 1311),
        (4, 38, "새벽별", 15200, 8010, 1290), (5, 37, "붉은매", 14920, 7700, 1274), (6, 36, "푸른늑대", 14400, 7650, 1262),
    ];

    /// <summary>A league's rewards by rank at the season's end: rubies for the top ranks, gold for the rest.</summary>
    private static readonly (string Rank, string Icon, string Amount)[] s_rankRewards =
        [("1위", "Icon_Cash", "300"), ("2~3위", "Icon_Cash", "200"), ("4~10위", "Icon_Gold", "50,000"), ("0~30%", "Icon_Gold", "20,000")];

    /// <summary>
    /// Picks which one of three marks FillRewardList turns on in a season row: the taken sign, the
    /// highlight or the disabling cover.
    /// </summary>
    private enum Take { Taken, Due, Later }

    /// <summary>The season's rewards for matches played: the first taken, the second due, the last two still ahead.</summary>
    private static readonly (string Order, string Battles, string Icon, string Reward, Take State)[] s_seasonRewards =
    [
        ("1단계", "5전 참여", "Icon_Gold", "골드 x1,000", Take.Taken), ("2단계", "10전 참여", "Icon_Cash", "루비 x20", Take.Due),
        ("3단계", "15전 참여", "Icon_Gold", "골드 x1,000", Take.Later), ("4단계", "20전 참여", "Icon_Cash", "루비 x20", Take.Later),
    ];

    /// <summary>
    /// Looks the sprite up by name at run time, so a misspelt name isn't caught by the compiler.
    /// </summary>
    private static void Show(Image image, string sprite) => image.Sprite = UiSprites.Find(sprite);

    /// <summary>
    /// Fills the score page and the ranking page and hides the setting page. The pages and the list
    /// are components of their own, so each is switched off separately.
    /// </summary>
    public static void FillArena(SceneObject copy)
    {
        var arena = copy.GetComponent<UI_Arena>()!;
        arena.Enabled = false;
        var score = arena.m_pageScore!;
        score.Enabled = false;
        score.m_textRankScore!.Text = "1,274점";
        score.m_textRanking!.Text = "5(12.5%)위";
        score.m_textWinLose!.Text = "14승 6패";
        score.m_textWinningStreak!.Text = "3연승";
        score.m_textSeasonPeriod!.Text = UI_ArenaScore.SeasonPeriodText(new DateTime(2026, 12, 31, 23, 59, 0));
        // The bands run from relegation to promotion, the same left-to-right order as the gauge
        // widths below; both loops rely on three entries in each array.
        string[] bands = [UI_ArenaScore.RELEGATION, UI_ArenaScore.STAY, UI_ArenaScore.PROMOTION];
        string[] leagues = ["Minor", "Major", "Premier"];
        for (int i = 0; i < 3; i++)
        {
            score.m_leaguePromotionText[i]!.Text = bands[i];
            score.m_leagueNameText[i]!.Text = leagues[i];
        }
        Show(score.m_imgLeagueLevel!, "LEAGUE_MAJOR_ICON");
        float width = ArenaLobbyLayout.BAR_WIDTH;
        // Each width is a band's right end measured from the bar's start, not the band's own size:
        // relegation ends at 0.2, staying at 0.8 and promotion at the full bar, so the middle band
        // covers 60%.
        float[] widths = [0.2f, 0.8f, 1f];
        for (int i = 0; i < 3; i++)
        {
            var rect = score.m_leagueGauges[i]!.RectTransform;
            rect.SizeDelta = new System.Numerics.Vector2(width * widths[i], rect.SizeDelta.Y);
        }
        // The bar's right end is the top of the league, so the top 12.5% shown in the ranking text
        // stands at 1 - 0.125 = 0.875 of the width.
        score.m_leagueIndicator!.RectTransform.AnchoredPosition = new System.Numerics.Vector2(width * 0.875f, 0);
        score.m_LeagueRankRewardIndicator!.SetActive(true);
        var ranking = arena.m_pageRankingInfo!;
        ranking.Enabled = false;
        var list = ranking.m_rankView!;
        list.Enabled = false;
        // The tabs choose their first page on the first frame, which would show the empty note over the sample rows.
        EngineObject.DestroyImmediate(ranking.m_emptyObject!);
        // The rows are cloned from the list's own prototype and placed by hand, because the list
        // is switched off and won't lay them out.
        var proto = list.m_proto!;
        for (int i = 0; i < s_rankers.Length; i++)
        {
            var (rank, level, nick, attack, defence, points) = s_rankers[i];
            // The clone goes under the prototype's parent and keeps its local placement; y then
            // falls by one row height plus one gap per index, so row 0 starts one gap below the
            // top and row 2 three gaps and two heights below it.
            var row = EngineObject.Instantiate(proto.SceneObject, proto.Parent, worldPositionStays: false);
            row.SetActive(true);
            ((RectTransform)row.Transform).AnchoredPosition = new System.Numerics.Vector2(list.m_spacing.X, -list.m_spacing.Y - i * (ArenaLobbyLayout.RANK_ROW_HEIGHT + list.m_spacing.Y));
            var item = row.GetComponent<UI_ArenaRankingListPageItem>()!;
            item.UpdateView(new ArenaInformation.RangeRankerItem { Rank = rank, Level = level, NickName = nick, Attack = attack, Defense = defence, Score = points });
            // Written after UpdateView, so this text with its suffix is the one that stays.
            item.m_txtRank!.Text = rank + "위";
        }
        arena.m_pageSetting!.SceneObject.SetActive(false);
    }

    /// <summary>
    /// The band texts come from RateTexts, given promotion for the top 0 to 20 percent and
    /// relegation for 80 to 100, the same split as the gauge in FillArena.
    /// </summary>
    public static void FillLeagueInfo(SceneObject copy)
    {
        var popup = copy.GetComponent<UI_ArenaLeagueInfo_Popup>()!;
        popup.Enabled = false;
        var texts = UI_ArenaLeagueInfo_Popup.RateTexts(new ArenaSeasonLeagueData { UpgradeRangeBegin = 0, UpgradeRangeEnd = 20, DowngradeRangeBegin = 80, DowngradeRangeEnd = 100 });
        for (int i = 0; i < 3; i++)
            popup.m_leagueRateDesc[i]!.Text = texts[i]!;
        popup.m_leagueToggles[2]!.IsOn = true;
        var template = popup.m_rewardItemTemplate!;
        foreach (var (rank, icon, amount) in s_rankRewards)
        {
            // Rows get no position here, unlike the ranking rows: they only join the reward
            // parent.
            var row = EngineObject.Instantiate(template.SceneObject, popup.m_leagueRewardItemParent, worldPositionStays: false);
            row.SetActive(true);
            var item = row.GetComponent<UI_ArenaLeagueInfo_RewardItem>()!;
            item.m_rankText!.Text = rank;
            Show(item.m_rewardIcon!, icon);
            item.m_rewardText!.Text = amount;
        }
    }

    /// <summary>The reward list on its season page, its ranking page filled behind it.</summary>
    public static void FillRewardList(SceneObject copy)
    {
        var popup = copy.GetComponent<UI_ArenaRewardListPopup>()!;
        SampleData.FillSlots(popup.m_pageSeasonReward!.m_uiScrollView!, s_seasonRewards, (row, reward) =>
        {
            var item = row.GetComponent<UI_ArenaRewardListPageSeasonItem>()!;
            item.m_txtOrderType!.Text = reward.Order;
            item.m_txtBattleCount!.Text = reward.Battles;
            Show(item.m_iconRewardItem!, reward.Icon);
            item.m_txtRewardDesc!.Text = reward.Reward;
            // The three marks are each set from the same state, so exactly one is on and nothing
            // is left over from the template.
            item.m_imgSignTaken!.SceneObject.SetActive(reward.State == Take.Taken);
            item.m_imgHighlight!.SceneObject.SetActive(reward.State == Take.Due);
            item.m_imgDisable!.SceneObject.SetActive(reward.State == Take.Later);
        });
        SampleData.FillSlots(popup.m_pageRankingReward!.m_uiScrollView!, s_rankRewards, (row, reward) =>
        {
            var item = row.GetComponent<UI_ArenaRewardListPageRankingItem>()!;
            item.m_txtRank!.Text = reward.Rank;
            Show(item.m_iconRewardItem!, reward.Icon);
            // The unit follows from the icon: Icon_Cash with 300 gives "루비 x300", and any other
            // icon counts as gold. A third currency would need its own case here.
            item.m_txtRewardDesc!.Text = (reward.Icon == "Icon_Cash" ? "루비 x" : "골드 x") + reward.Amount;
        });
    }

    /// <summary>
    /// Rank 3 in the Major league with 200 rubies agrees with the "2~3위" entry of s_rankRewards;
    /// the amount is repeated here, not read from the table.
    /// </summary>
    public static void FillWeekReward(SceneObject copy)
    {
        var popup = copy.GetComponent<UI_ArenaWeekReward_Popup>()!;
        popup.m_rewardTitle!.Text = UI_ArenaWeekReward_Popup.RANKING_REWARD_TITLE;
        popup.m_rewardMessage!.Text = UI_ArenaWeekReward_Popup.RankingMessage(new ArenaInformation.RewardItem
            { League = ArenaLeagueType.Major, MyRankingOfLeague = 3, TotalRankingOfLeague = 400 });
        popup.m_rewardAmount!.Text = "200";
        Show(popup.m_rewardIcon!, "Icon_Cash");
    }

    /// <summary>
    /// The player's 1,015 points lead to FillResult, where a win worth 15 brings the score to 1030.
    /// </summary>
    public static void FillReady(SceneObject copy)
    {
        var ready = copy.GetComponent<UI_ArenaReady>()!;
        ready.Enabled = false;
        Card(ready.m_playerData!, "Lv 32 은빛바람", "전사", "1,015 점", "ClassEmblem_Warrior");
        Card(ready.m_enemyData!, "Lv 31 붉은매", "가디언", "1,003 점", "ClassEmblem_Guardian");
    }

    private static void Card(ArenaCharacterData card, string levelAndId, string job, string score, string emblem)
    {
        card.m_levelAndId!.Text = levelAndId;
        card.m_job!.Text = job;
        card.m_score!.Text = score;
        Show(card.m_icon!, emblem);
    }

    public static void FillStatus(SceneObject copy)
    {
        var status = copy.GetComponent<UI_PlayArenaStatus>()!;
        status.Enabled = false;
        // The alert colour is set by hand beside the 9.4 seconds, since TimerText supplies only
        // the text.
        status.m_timer!.Text = UI_PlayArenaStatus.TimerText(9.4f);
        status.m_timer.Color = Theme.Alert;
        status.m_Icon_Arena!.SetActive(true);
        (string Name, string Title, float Hp)[] fighters = [("은빛바람", "투기장의 신성", 0.72f), ("붉은매", "", 0.35f)];
        for (int i = 0; i < 2; i++)
        {
            var entry = status.m_statusArray[i];
            // 32 - i gives levels 32 and 31, matching the two cards in FillReady.
            entry.m_levelAndID!.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, UI_PlayArenaStatus.CharacterStatus.LEVEL_AND_ID_STRING, 32 - i, fighters[i].Name);
            entry.m_title!.Text = fighters[i].Title;
            // The gauge is a component of its own and is switched off before its fill and text are
            // set.
            entry.m_hpGauge!.Enabled = false;
            entry.m_hpGauge.m_uiGaugeFront!.FillAmount = fighters[i].Hp;
            // The text is worked out from the fill so that the two agree: 0.72 of 4800 reads "3456
            // / 4800". The cast drops any fraction.
            entry.m_hpGauge.m_uiGaugeText!.Text = $"{(int)(fighters[i].Hp * 4800)} / 4800";
            Show(entry.m_icon!, i == 0 ? "ClassEmblem_Warrior" : "ClassEmblem_Guardian");
        }
    }

    public static void FillAutoIndicator(SceneObject copy)
    {
        var indicator = copy.GetComponent<UI_ArenaAutoIndicator>()!;
        indicator.m_txtIndicator!.Text = "연속 대전 중...";
    }

    public static void FillBanner(SceneObject copy)
    {
        var banner = copy.GetComponent<UI_BattleArena_Result>()!;
        banner.Enabled = false;
        banner.SetWin(E_ARENA_MATCH_RESULT.WIN);
    }

    /// <summary>
    /// The outcome is passed twice, to SetWin and inside the record, and both must name the same
    /// result.
    /// </summary>
    public static void FillResult(SceneObject copy)
    {
        var result = copy.GetComponent<UI_GameResult_BattleArena>()!;
        result.Enabled = false;
        result.SetWin(E_ARENA_MATCH_RESULT.WIN);
        result.UpdateView(new ArenaInformation.Record { ArenaMatchResult = E_ARENA_MATCH_RESULT.WIN, RankScore = 1030, RankScoreDelta = 15, WinningStreak = 7 });
    }
}
