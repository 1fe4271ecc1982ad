using Share;

namespace Ostrel;

/// <summary>The ranking button's badge: lit while some board the client offers has a reward waiting.</summary>
public class RankIndicatorInformation : IndicatorInformation
{
    private readonly List<int> m_HasRewardRankIndexList = [];

    public event Action OnNeedToCheckHasReward = static () => { };

    public override IndicatorTarget IndicatorTarget => IndicatorTarget.Rank;

    public override ContentType? ContentLimitType => ContentType.Ranking;

    public override void OnPlayerLogin(CharacterObjectData data)
    {
        base.OnPlayerLogin(data);
        CheckIndicator();
    }

    /// <summary>The boards with a reward waiting, as the server names them; boards without a row are passed over.</summary>
    public void OnRankRewardNotify(IEnumerable<E_RANK_INDEX> boards)
    {
        m_HasRewardRankIndexList.Clear();
        foreach (var board in boards)
            if (RankDataTable.instance.Get(board) is not null)
                m_HasRewardRankIndexList.Add((int)board);
        OnNeedToCheckHasReward();
        CheckIndicator();
    }

    public void CheckIndicator() => SetIndicatorState(m_HasRewardRankIndexList.Count > 0 ? IndicatorState.Attention : IndicatorState.No);

    public bool HasReward(E_RANK_INDEX board) => m_HasRewardRankIndexList.Contains((int)board);

    public bool HasReward(RankData.Types type) => RankDataTable.instance.Get(type).Any(row => HasReward(row.RankIndex));

    public void RemoveReward(E_RANK_INDEX board)
    {
        m_HasRewardRankIndexList.Remove((int)board);
        OnNeedToCheckHasReward();
        CheckIndicator();
    }
}
