using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The weekday dungeons by map, built on first use.</summary>
public class WeekDayDungeonRuleDataTable : Singleton<WeekDayDungeonRuleDataTable>
{
    private List<WeekDayDungeonRuleData> m_ruleDataList = [];
    private Dictionary<int, WeekDayDungeonRuleData>? m_ruleDataDic;

    public Dictionary<int, WeekDayDungeonRuleData>? RuleDataDic => m_ruleDataDic;

    public List<WeekDayDungeonRuleData> GetAll()
    {
        if (m_ruleDataDic is not null)
            return m_ruleDataList;
        var dictionary = new Dictionary<int, WeekDayDungeonRuleData>();
        m_ruleDataList = TableHelper.ReadBinary<WeekDayDungeonRuleData>();
        foreach (var row in m_ruleDataList)
            dictionary.Add(row.MapIndex, row);
        foreach (var row in dictionary.Values)
            row.DecodeOpenDay();
        m_ruleDataDic = dictionary;
        return m_ruleDataList;
    }

    public WeekDayDungeonRuleData? Get(int mapIndex)
    {
        GetAll();
        return m_ruleDataDic!.GetValueOrDefault(mapIndex);
    }

    /// <summary>The dungeons open on a day index, in file order.</summary>
    public List<WeekDayDungeonRuleData> GetDay(int day)
    {
        GetAll();
        return [.. m_ruleDataDic!.Values.Where(row => row.IsOpen(day))];
    }

    /// <summary>The reward item of the first dungeon open on the day; -1 when none is.</summary>
    public int GetRewardIndexByDay(int day)
    {
        GetAll();
        return m_ruleDataDic!.Values.FirstOrDefault(row => row.IsOpen(day))?.RewardIndex ?? -1;
    }
}
