using Share;

namespace Ostrel;

/// <summary>
/// The player's arena standing: the buffs chosen for the next match, the season record and rank, the pending season
/// rewards, the pages of league rankers fetched so far and the current opponent. Each part is changed in place by its
/// answer and then announced through its observable value, which is never replaced.
/// </summary>
public class ArenaInformation
{
    /// <summary>Every rank score the server sends is shown raised by this much.</summary>
    public const int SCORE_DEFAULT = 1000;

    public SourceValue<Setting> SettingInfo { get; } = new(new Setting());

    public SourceValue<Record> RecordInfo { get; } = new(new Record());

    public SourceValue<Rank> RankInfo { get; } = new(new Rank());

    public SourceValue<Reward> RewardInfo { get; } = new(new Reward());

    public SourceValue<RangeRanker> RangeRankerInfo { get; } = new(new RangeRanker());

    public SourceValue<Match> MatchInfo { get; } = new(new Match());

    /// <summary>The shown score of a server rank score: raised by the default, never below 0.</summary>
    public static int ShownScore(int rankScore) => Math.Max(0, rankScore + SCORE_DEFAULT);

    /// <summary>The battle buffs chosen for the next match, without repeats, in the order they were picked.</summary>
    public class Setting
    {
        public List<int> m_battleBuffIndices = [];

        public IReadOnlyList<int> BattleBuffIndices => m_battleBuffIndices;

        public void AddBattleBuff(int buffIndex)
        {
            if (!m_battleBuffIndices.Contains(buffIndex))
                m_battleBuffIndices.Add(buffIndex);
        }

        public void RemoveBattleBuff(int buffIndex) => m_battleBuffIndices.Remove(buffIndex);

        public bool ContainsBattleBuff(int buffIndex) => m_battleBuffIndices.Contains(buffIndex);

        public void Clear() => m_battleBuffIndices.Clear();
    }

    /// <summary>The season record, with the outcome read from its latest change.</summary>
    public class Record
    {
        public int RecordSeasonNum { get; set; }

        public int WinCount { get; set; }

        public int DrawCount { get; set; }

        public int LoseCount { get; set; }

        public int WinningStreak { get; set; }

        public int RankScore { get; set; }

        public int RankScoreDelta { get; set; }

        public int ParticipationCount { get; set; }

        public int CurrentSeasonNum { get; set; }

        public DateTime CurrentSeasonEndTime { get; set; }

        public E_ARENA_MATCH_RESULT ArenaMatchResult { get; set; }

        /// <summary>
        /// At the turn of a season the new score against the default decides the outcome; within a season the change
        /// of the shown score does.
        /// </summary>
        public void OnRecv_SC_ArenaSeasonRecord(SC_ArenaSeasonRecord packet)
        {
            var r = packet.record;
            RecordSeasonNum = r.seasonNum;
            WinCount = r.win;
            DrawCount = r.draw;
            LoseCount = r.lose;
            WinningStreak = r.winStreak;
            RankScoreDelta = r.rankScore + SCORE_DEFAULT - RankScore;
            RankScore = ShownScore(r.rankScore);
            ParticipationCount = r.participationCount;
            if (CurrentSeasonNum != 0 && CurrentSeasonNum != packet.currentSeasonNum)
                ArenaMatchResult = Decide(RankScore - SCORE_DEFAULT);
            else
                ArenaMatchResult = Decide(RankScoreDelta);
            CurrentSeasonNum = packet.currentSeasonNum;
            CurrentSeasonEndTime = UtilCode.EpochToDateTime(packet.currentSeasonEndServerTime);
        }

        private static E_ARENA_MATCH_RESULT Decide(int change) =>
            change > 0 ? E_ARENA_MATCH_RESULT.WIN : change == 0 ? E_ARENA_MATCH_RESULT.DRAW : E_ARENA_MATCH_RESULT.LOSE;
    }

    /// <summary>The season rank as the server reports it.</summary>
    public class Rank
    {
        public int RankSeasonNum { get; set; }

        public ArenaLeagueType LeagueType { get; set; }

        public int Ranking { get; set; }

        public int RankingOfLeague { get; set; }

        public int TotalRankerCount { get; set; }

        public void OnRecv_SC_ArenaSeasonRank(SC_ArenaSeasonRank packet)
        {
            var rank = packet.rank;
            RankSeasonNum = rank.seasonNum;
            LeagueType = (ArenaLeagueType)rank.league;
            Ranking = rank.rankNum;
            RankingOfLeague = rank.rankNumOfLeague;
            TotalRankerCount = rank.totalRankerCountOfLeague;
        }
    }

    /// <summary>The season rewards waiting for the character, in arrival order.</summary>
    public class Reward
    {
        public List<RewardItem> m_rewardItems = [];

        public RewardItem? Get(long serial) => m_rewardItems.Find(item => item.Serial == serial);

        public IEnumerable<RewardItem> GetAll(ArenaRewardWhy why, bool containReceived)
        {
            foreach (var item in m_rewardItems)
                if (item.Why == why && (containReceived || !item.IsReceived))
                    yield return item;
        }

        public RewardItem? Get(ArenaRewardWhy why, bool containReceived) => GetAll(why, containReceived).FirstOrDefault();

        public int Count() => m_rewardItems.Count;

        /// <summary>A plain success starts a new list; the other successes are further parts of the one held.</summary>
        public void OnRecv_SC_ArenaSeasonReward(SC_ArenaSeasonReward packet)
        {
            if (packet.eResult == E_RESULT.SUCCESSED)
                m_rewardItems.Clear();
            foreach (var reward in packet.reward)
                m_rewardItems.Add(new RewardItem
                {
                    Serial = reward.rewardSn,
                    SeasonNum = reward.seasonNum,
                    RewardIndex = reward.rewardDataIndex,
                    Why = (ArenaRewardWhy)reward.rewardWhy,
                    League = (ArenaLeagueType)reward.league,
                    MyRankingOfLeague = reward.rankNumOfLeague,
                    TotalRankingOfLeague = reward.totalRankerCountOfLeague,
                    IsReceived = reward.rewardStatus == E_ARENA_REWARD_STATUS.RECEIVED,
                });
        }

        public void OnRecv_SC_ArenaSeasonRewardReceive(SC_ArenaSeasonRewardReceive packet)
        {
            var received = packet.receivedRewardSnArr.ToHashSet();
            foreach (var item in m_rewardItems)
                if (received.Contains(item.Serial))
                    item.IsReceived = true;
        }
    }

    public class RewardItem
    {
        public long Serial { get; set; }

        public int SeasonNum { get; set; }

        public int RewardIndex { get; set; }

        public ArenaRewardWhy Why { get; set; }

        public ArenaLeagueType League { get; set; }

        public int MyRankingOfLeague { get; set; }

        public int TotalRankingOfLeague { get; set; }

        public bool IsReceived { get; set; }
    }

    /// <summary>The pages of league rankers fetched so far, all of one ranking snapshot.</summary>
    public class RangeRanker
    {
        public const string REFRESHED_MESSAGE = "랭킹이 갱신되었습니다.";

        public Dictionary<ArenaLeagueType, SortedDictionary<int, RangeRankerItem>> m_rankers = [];

        public int? m_lastSnapshotIndex;

        public RangeRankerItem? Get(ArenaLeagueType league, int rank) =>
            m_rankers.TryGetValue(league, out var items) ? items.GetValueOrDefault(rank) : null;

        public int GetCount(ArenaLeagueType league) => m_rankers.TryGetValue(league, out var items) ? items.Count : 0;

        public void Clear()
        {
            m_rankers.Clear();
            m_lastSnapshotIndex = null;
        }

        /// <summary>
        /// A page of another snapshot than the stored pages makes them all stale: they are dropped with the page, and the
        /// first page of its league is asked for again.
        /// </summary>
        public void OnRecv_SC_ArenaRangeRanker(SC_ArenaRangeRanker packet)
        {
            if (m_lastSnapshotIndex is { } last && last != packet.snapshotIdx)
            {
                Clear();
                UI_SystemMessage.Show(REFRESHED_MESSAGE, false);
                PacketFlow_Arena.Send_CS_ArenaRangeRanker((ArenaLeagueType)packet.league, 1, (int)E_ARENA.MAX_RANKING_PAGE_SIZE);
                return;
            }
            m_lastSnapshotIndex = packet.snapshotIdx;
            var league = (ArenaLeagueType)packet.league;
            if (!m_rankers.TryGetValue(league, out var items))
                m_rankers.Add(league, items = []);
            for (int i = 0; i < packet.ranker.Length; i++)
            {
                int key = packet.rangeBegin + i;
                if (!items.TryGetValue(key, out var item))
                    items.Add(key, item = new RangeRankerItem());
                var ranker = packet.ranker[i];
                item.Rank = key;
                item.Score = ShownScore(ranker.rankScore);
                item.Attack = ranker.attackPoint;
                item.Defense = ranker.defensePoint;
                item.Level = ranker.charLv;
                item.NickName = ranker.charNick ?? "";
                item.UserNo = ranker.userNo;
                item.CharacterNo = ranker.charNo;
            }
        }
    }

    public class RangeRankerItem
    {
        public long Rank { get; set; }

        public int Score { get; set; }

        public int Attack { get; set; }

        public int Defense { get; set; }

        public int Level { get; set; }

        public string NickName { get; set; } = "";

        public long UserNo { get; set; }

        public long CharacterNo { get; set; }

        /// <summary>Not filled by the ranking pages.</summary>
        public CharacterObjectData? CharObjectData { get; set; }
    }

    /// <summary>The buffs granted for the current match and its opponent.</summary>
    public class Match
    {
        public List<int> BuffIndices { get; } = [];

        public CharacterObjectData? MatchCharObjectData { get; set; }

        public void OnRecv_SC_ArenaMatchStart(SC_ArenaMatchStart packet)
        {
            BuffIndices.Clear();
            BuffIndices.AddRange(packet.skillIndexArr.Where(index => index != 0));
            MatchCharObjectData = CharacterManager.CreateCharacterObjectData(packet.matchChar);
        }
    }
}
