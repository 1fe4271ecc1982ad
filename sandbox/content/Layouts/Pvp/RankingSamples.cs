using Hearth;
using Ostrel.Content.Layouts.Rewards;
using Share;

namespace Ostrel.Content.Layouts.Pvp;

/// <summary>
/// A ranking board and the player's standing handed to the sample copies as the server would send them: seven ranked
/// characters on the first daily board, the player fourth, risen from sixth, with a reward waiting.
/// </summary>
public static class RankingSamples
{
    private static readonly (string Nick, int Level, uint Class, int Score)[] Ranked =
    [
        ("가장긴이름을가진검객", 52, 1000002, 128_450), ("은빛바람", 50, 1000005, 120_300), ("하늘바람", 49, 1000006, 118_020),
        ("새벽별", 47, 1000004, 101_500), ("붉은화살", 45, 1000002, 99_870), ("달그림자", 44, 1000005, 87_600), ("초승달", 40, 1000006, 65_010),
    ];

    private const int MINE = 3;

    private static E_RANK_INDEX FirstBoard => RankDataTable.instance.Get(RankData.Types.Daily).FirstOrDefault()?.RankIndex ?? E_RANK_INDEX.SUM_ATK_DEF;

    public static void FillPage(SceneObject copy)
    {
        var board = FirstBoard;
        int now = (int)DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        PacketFlow_Rank.Recv_SC_RankBoard(new SC_RankBoard
        {
            rank_index = board,
            rankEndTime = now + 26 * 3600 + 3 * 60 + 4,
            nextReloadTime = now + 3600,
            totalCount = Ranked.Length,
            scoreArr = [.. Ranked.Select((r, i) => new RankScoreAdditional
            {
                rank = (uint)(i + 1),
                score = r.Score,
                level = r.Level,
                userNick = r.Nick,
                member = new RankMember { userNo = 200001 + i, charSe = 300001 + i, characterIndex = r.Class },
            })],
        });
        PacketFlow_Rank.Recv_SC_RankInfo(new SC_RankInfo
        {
            eResult = E_RESULT.SUCCESSED,
            rank_index = board,
            info = new RankInfo
            {
                rankScore = new RankScore { rank = MINE + 1, score = Ranked[MINE].Score, member = new RankMember { userNo = 200001 + MINE, charSe = 300001 + MINE, characterIndex = Ranked[MINE].Class } },
                highRankScore = Ranked[MINE - 1].Score,
                lowRankScore = Ranked[MINE + 1].Score,
                rankPercent = 100f * (MINE + 1) / Ranked.Length,
                prevRank = 6,
                canRewardReceive = true,
            },
        });
        IndicatorManager.RankIndicatorInformation?.OnRankRewardNotify([board]);
        ShowOwnCharacter(copy.GetComponentInChildren<UI_RankingBoard>(includeInactive: true));
    }

    /// <summary>
    /// The standing's name, level and class, which the board takes from the selected character: the gallery has none,
    /// so the sample gives the one ranked fourth, as a character in the field would have them.
    /// </summary>
    private static void ShowOwnCharacter(UI_RankingBoard? standing)
    {
        if (!standing.IsAlive())
            return;
        var mine = Ranked[MINE];
        if (standing!.m_txtMyNameAndLevel.IsAlive())
            standing.m_txtMyNameAndLevel!.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, UI_RankingBoard.LEVEL_NAME_FORMAT, mine.Level, mine.Nick);
        UI_RankingBoard.ShowClass(standing.m_txtMyJob, standing.m_imgMyJob, (int)mine.Class, standing.SceneObject);
    }

    public static void FillRewardInfo(SceneObject copy)
    {
        var popup = copy.GetComponent<UI_RankRewardInfoPopup>()!;
        if (RankDataTable.instance.Get(FirstBoard) is { } board)
            popup.UpdateView(board);
    }

    public static void FillReward(SceneObject copy)
    {
        var notice = copy.GetComponent<UI_RankReward>()!;
        notice.m_TitleText!.Text = "주간 명예 보상";
        notice.m_DescriptionText!.Text = UI_RankReward.Period(RankDataTable.instance.Get(E_RANK_INDEX.WEEKLY_HONOR), 20270108);
        RewardSamples.Show(notice.m_RewardSlotHolder!, RewardSamples.Offer[0]);
    }
}
