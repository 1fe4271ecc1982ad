using Hearth;
using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>The weekday dungeon run under way: its rule, its waves and what its kills have brought.</summary>
public class SpecialDungeonInformation
{
    private WeekDayDungeonRuleData? m_curRuleData;
    private int m_totalWaveCount;
    private int m_curWaveCount;
    private int m_dungeonRewardCount;
    private readonly List<ItemClientData> m_itemList = [];

    public WeekDayDungeonRuleData? CurRuldData => m_curRuleData;

    public int TotalWaveCount => m_totalWaveCount;

    /// <summary>1-based; never above the total.</summary>
    public int CurWaveCount => m_curWaveCount;

    public int DungeonRewardCount => m_dungeonRewardCount;

    public int RewardItemCount => m_itemList.Count;

    public void Clear()
    {
        m_itemList.Clear();
        m_curRuleData = null;
        m_dungeonRewardCount = 0;
        m_totalWaveCount = 0;
        m_curWaveCount = 0;
    }

    /// <summary>The total is the number of zone waves the map registered when the run starts.</summary>
    public void Init(WeekDayDungeonRuleData? ruleData)
    {
        m_curRuleData = ruleData;
        m_totalWaveCount = ZoneWaveManager.instance.ZoneWaveDic.Count;
    }

    public void IncreaseWaveCount()
    {
        m_curWaveCount++;
        if (m_curWaveCount > m_totalWaveCount)
        {
            m_curWaveCount = m_totalWaveCount;
            return;
        }
        var counter = UIManager.instance?.GetLoadedUI<UI_DailyDungeonWave>();
        if (counter.IsAlive())
            counter!.UpdateView(m_curWaveCount, m_totalWaveCount);
    }

    /// <summary>
    /// Item rewards join the run's list; whatever has the dungeon's reward item as its reference adds to the count. An
    /// item without a row adds nothing, not even to the count.
    /// </summary>
    public void AddReward(SC_KillMobReward packet)
    {
        foreach (var reward in packet.pReward)
        {
            if (reward.refIndex != 0 && reward.type == E_REWARD_TYPE.ITEM)
            {
                var row = ItemDataTable.instance.GetItemFromPool((int)reward.refIndex);
                if (row is null)
                    continue;
                var item = ItemClientData.Create(row, 1);
                item.RewardProperties.IsReward = true;
                item.RewardProperties.RewardInfo = new RewardInformation(reward.type, (int)reward.refIndex, (int)reward.amount);
                m_itemList.Add(item);
            }
            if (m_curRuleData is not { RewardIndex: >= 0 } rule || reward.refIndex != (uint)rule.RewardIndex)
                continue;
            m_dungeonRewardCount += (int)reward.amount;
            var counter = UIManager.instance?.GetLoadedUI<UI_DailyDungeonReward>();
            if (counter.IsAlive())
                counter!.UpdateView(m_dungeonRewardCount);
        }
    }

    public ItemClientData? GetRewardItem(int index) => index >= 0 && index < m_itemList.Count ? m_itemList[index] : null;
}
