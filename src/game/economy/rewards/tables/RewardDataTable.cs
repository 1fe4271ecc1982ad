using System.Globalization;

namespace Ostrel.DataTypes;

/// <summary>The reward tables: bundles and how they are shown, random outcomes, random sets and per-class items.</summary>
public class RewardDataTable : Singleton<RewardDataTable>, ITable
{
    private readonly MultiDictionary<int, RewardPackageData> m_packages = new();
    private readonly MultiDictionary<int, RewardPackageShowData> m_packageShows = new();
    private readonly MultiDictionary<int, RewardRandomData> m_randoms = new();
    private readonly MultiDictionary<int, RewardRandomSetData> m_randomSets = new();
    private readonly Dictionary<int, RewardCharacterItemData> m_characterItems = [];

    static RewardDataTable() => Hearth.Engine.RegisterReset(DropInstance);

    public void LoadPool()
    {
        Refill(m_packages, TableHelper.ReadBinary<RewardPackageData>(), static row => row.Index);
        Refill(m_randoms, TableHelper.ReadBinary<RewardRandomData>(), static row => row.Index);
        Refill(m_randomSets, TableHelper.ReadBinary<RewardRandomSetData>(), static row => row.Index);
        Refill(m_packageShows, TableHelper.ReadBinary<RewardPackageShowData>(), static row => row.Index);
        TableHelper.ReadBinary<RewardCharacterItemData, int>(out Dictionary<int, RewardCharacterItemData> characterItems);
        m_characterItems.Clear();
        foreach (var (index, row) in characterItems)
            m_characterItems.Add(index, row);
    }

    private static void Refill<T>(MultiDictionary<int, T> map, List<T> rows, Func<T, int> key)
    {
        map.Clear();
        foreach (var row in rows)
            map.Add(key(row), row);
    }

    /// <summary>The package's lines in file order, or null when it has none.</summary>
    public List<RewardPackageData>? GetRewardPackageDatas(int index) => m_packages.ContainsKey(index) ? m_packages[index] : null;

    /// <summary>A new list of the package's lines open to every class or to this one, in file order.</summary>
    public List<RewardPackageData> GetRewardPackageDatas(int index, int characterIndex) =>
        m_packages.ContainsKey(index) ? [.. m_packages[index].Where(row => row.AllowCharIndex == 0 || row.AllowCharIndex == characterIndex)] : [];

    /// <summary>A new list of the package's display rows by display order (ties keep file order), or null when it has none.</summary>
    public List<RewardPackageShowData>? GetRewardPackageShowDatas(int index) =>
        m_packageShows.ContainsKey(index) ? [.. m_packageShows[index].OrderBy(static row => row.SortingOrder)] : null;

    /// <summary>The outcomes of a random reward; a random index without rows is a data fault.</summary>
    public List<RewardRandomData> GetRewardRandomDataList(int index) =>
        m_randoms.ContainsKey(index) ? m_randoms[index] : throw new DataNotFoundException("RewardRandomData", index.ToString(CultureInfo.InvariantCulture));

    /// <summary>The members of a random set, or a new empty list.</summary>
    public List<RewardRandomSetData> GetRewardRandomSetDatas(int index) => m_randomSets.ContainsKey(index) ? m_randomSets[index] : [];

    public RewardCharacterItemData? GetRewardCharacterItemData(int index) => m_characterItems.GetValueOrDefault(index);
}
