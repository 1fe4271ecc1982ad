using Share;

namespace Ostrel;

/// <summary>
/// The last answer of every ranking board: the ranked characters of each board, and the player's own standing on it.
/// A standing belongs to the character it was asked for, and is forgotten when another character is played.
/// </summary>
public class RankInformation
{
    public SourceValue<RankBoardInfo> Board { get; } = new(new RankBoardInfo());

    public SourceValue<RankDetailInfo> Detail { get; } = new(new RankDetailInfo());

    public sealed class RankMember
    {
        public long UserNumber;
        public long CharacterNumber;

        /// <summary>Character class index.</summary>
        public uint CharacterIndex;

        public static RankMember From(Share.RankMember member) =>
            new() { UserNumber = member.userNo, CharacterNumber = member.charSe, CharacterIndex = member.characterIndex };
    }

    public class RankScore
    {
        public uint Rank;
        public int Score;
        public RankMember Member = new();
        public int Level;
        public string NickName = "";
    }

    public sealed class RankScoreAdditional : RankScore;

    public sealed class RankBoard
    {
        public E_RANK_INDEX RankIndex;
        public int PageIndex;
        public int TotalPageCount;

        /// <summary>When the current period ends.</summary>
        public DateTime RankExpiredTime;

        /// <summary>Until then the cached board is shown rather than asked for again.</summary>
        public DateTime RankNextReloadTime;

        public RankScoreAdditional[] Scores = [];

        public static RankBoard From(SC_RankBoard packet) => new()
        {
            RankIndex = packet.rank_index,
            TotalPageCount = packet.totalCount,
            RankExpiredTime = UtilCode.EpochToDateTime(packet.rankEndTime),
            RankNextReloadTime = UtilCode.EpochToDateTime(packet.nextReloadTime),
            Scores = [.. packet.scoreArr.Select(static s => new RankScoreAdditional
            {
                Rank = s.rank,
                Score = s.score,
                Level = s.level,
                NickName = s.userNick ?? "",
                Member = RankMember.From(s.member),
            })],
        };
    }

    public sealed class RankDetail
    {
        public E_RANK_INDEX RankIndex;
        public RankScore RankScore = new();

        /// <summary>Scores of the places just above and below; <see cref="Share.RankInfo.E_RANKINFO.E_RANK_SCORE_INVALID"/> when there is none.</summary>
        public int HighRankScore;

        public int LowRankScore;
        public float RankPercent;
        public uint PrevRank;
        public float PrevRankPercent;
        public uint LastScore;
        public E_RANK_ADJUST_STATE AdjustState;
        public bool CanReceiveReward;

        public static RankDetail From(E_RANK_INDEX board, RankInfo info) => new()
        {
            RankIndex = board,
            RankScore = new RankScore { Rank = info.rankScore.rank, Score = info.rankScore.score, Member = RankMember.From(info.rankScore.member) },
            HighRankScore = info.highRankScore,
            LowRankScore = info.lowRankScore,
            RankPercent = info.rankPercent,
            PrevRank = info.prevRank,
            PrevRankPercent = info.prevRankPercent,
            LastScore = info.lastScore,
            AdjustState = info.adjustState,
            CanReceiveReward = info.canRewardReceive,
        };

        public void OnRecvReward() => CanReceiveReward = false;
    }

    public sealed class RankBoardInfo
    {
        private readonly Dictionary<E_RANK_INDEX, RankBoard> m_boards = [];

        public void OnRecv(SC_RankBoard packet) => m_boards[packet.rank_index] = RankBoard.From(packet);

        public RankBoard? Get(E_RANK_INDEX board) => m_boards.GetValueOrDefault(board);

        public void Clear() => m_boards.Clear();
    }

    public sealed class RankDetailInfo
    {
        private readonly Dictionary<E_RANK_INDEX, RankDetail> m_details = [];

        // The character the standings were asked for.
        private long m_characterNumber;

        public void OnRecv(SC_RankInfo packet)
        {
            Follow();
            m_details[packet.rank_index] = RankDetail.From(packet.rank_index, packet.info);
        }

        /// <summary>A claimed reward: the board's standing no longer has one waiting.</summary>
        public void OnRecv(SC_RankReward packet)
        {
            Follow();
            if (RankRewardDataTable.instance.GetByRewardIndex(packet.rankRewardIndex) is { } reward
                && RankDataTable.instance.Get(reward.RankIndex) is not null && m_details.TryGetValue(reward.RankIndex, out var detail))
                detail.OnRecvReward();
        }

        public RankDetail? Get(E_RANK_INDEX board)
        {
            Follow();
            return m_details.GetValueOrDefault(board);
        }

        public void Clear() => m_details.Clear();

        // Another character's standings are not this one's.
        private void Follow()
        {
            long selected = UserDataStorage.AccountInfo.Value?.SelectedCharacterNumber ?? 0;
            if (selected == m_characterNumber)
                return;
            m_details.Clear();
            m_characterNumber = selected;
        }
    }
}
