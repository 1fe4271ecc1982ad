namespace Ostrel.DataTypes;

/// <summary>The vigor tiers in file order and the reset prices, with the capacity and the daily limit they imply.</summary>
public class VigorDataTable : Singleton<VigorDataTable>, ITable
{
    private List<VigorConditionData> m_VigorDataList = [];
    private readonly Dictionary<uint, uint> m_VigorCostDataDic = [];

    static VigorDataTable() => Hearth.Engine.RegisterReset(DropInstance);

    public IReadOnlyList<VigorConditionData> VigorDataList => m_VigorDataList;

    /// <summary>Reset ordinal to its price.</summary>
    public IReadOnlyDictionary<uint, uint> VigorCostDataDic => m_VigorCostDataDic;

    /// <summary>The vigor capacity: the highest top of any tier.</summary>
    public uint MaxVigorPoint { get; private set; }

    public uint MaxVigorResetCost { get; private set; }

    /// <summary>The resets allowed a day: the highest ordinal of any price.</summary>
    public uint ResetDailyLimit { get; private set; }

    public void LoadPool()
    {
        m_VigorDataList = TableHelper.ReadBinary<VigorConditionData>();
        Load(m_VigorDataList, TableHelper.ReadBinary<VigorResetData>());
    }

    /// <summary>Takes rows read elsewhere; a later price of one ordinal replaces an earlier one.</summary>
    public void Load(List<VigorConditionData> conditions, IEnumerable<VigorResetData> resets)
    {
        m_VigorDataList = conditions;
        MaxVigorPoint = 0;
        foreach (VigorConditionData row in conditions)
            MaxVigorPoint = Math.Max(MaxVigorPoint, row.Max);
        m_VigorCostDataDic.Clear();
        ResetDailyLimit = 0;
        MaxVigorResetCost = 0;
        foreach (VigorResetData row in resets)
        {
            m_VigorCostDataDic[row.Count] = row.Cost;
            MaxVigorResetCost = Math.Max(MaxVigorResetCost, row.Cost);
            ResetDailyLimit = Math.Max(ResetDailyLimit, row.Count);
        }
    }

    /// <summary>The first tier in file order that holds the points, or null.</summary>
    public VigorConditionData? Get(int vigorPoint)
    {
        foreach (VigorConditionData row in m_VigorDataList)
        {
            if (row.Min <= vigorPoint && vigorPoint <= row.Max)
                return row;
        }
        return null;
    }

    /// <summary>The price of the reset after <paramref name="resetCount"/> used ones; the highest price past the list.</summary>
    public uint GetResetCost(uint resetCount) =>
        m_VigorCostDataDic.TryGetValue(resetCount + 1, out uint cost) ? cost : MaxVigorResetCost;
}
