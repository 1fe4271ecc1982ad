using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>
/// The dungeon rule rows by map index, in file order; every scan takes the first match in that order. A realm of 0
/// stands for any realm.
/// </summary>
public class IndunRuleDataTable : Singleton<IndunRuleDataTable>, ITable
{
    private Dictionary<int, IndunRuleData> m_Items = [];

    public void LoadPool()
    {
        var rows = new Dictionary<int, IndunRuleData>();
        foreach (IndunRuleData row in TableHelper.ReadBinary<IndunRuleData>())
        {
            row.ParseAllowances();
            if (!rows.TryAdd(row.RefMapIndex, row))
                throw new InvalidDataException($"{SystemDefine.TableFileNames.IndunRule}: the map {row.RefMapIndex} comes twice");
        }
        m_Items = rows;
    }

    public IndunRuleData? GetItemFromPool(int refMapIndex) => m_Items.GetValueOrDefault(refMapIndex);

    public Dictionary<int, IndunRuleData>.Enumerator GetEnumerator() => m_Items.GetEnumerator();

    private static bool OpenTo(IndunRuleData row, E_REALM realm) => realm == 0 || row.IsAvailableOnRealm(realm);

    private static bool OfDifficulty(IndunRuleData row, int difficulty) => difficulty == 0 || row.Difficulty == difficulty;

    public IndunRuleData? GetItemByDifficulty(int uiOrder, int difficulty, IndunRuleData.IndunType indunType, E_REALM realm)
    {
        foreach (IndunRuleData row in m_Items.Values)
        {
            if (row.UIOrder == uiOrder && row.Type == indunType && OfDifficulty(row, difficulty) && OpenTo(row, realm))
                return row;
        }
        return null;
    }

    /// <summary>The pair of a map; a map without a row is an empty pair, which every caller refuses to enter.</summary>
    public IndunRuleDataPair GetPair(int mapIndex, E_REALM realm) =>
        GetItemFromPool(mapIndex) is { } row ? GetPair(row, realm) : default;

    /// <summary>The row with its partner of the other kind; the row itself is not tested against the realm.</summary>
    public IndunRuleDataPair GetPair(IndunRuleData row, E_REALM realm)
    {
        var partnerType = row.Type == IndunRuleData.IndunType.Single ? IndunRuleData.IndunType.Party : IndunRuleData.IndunType.Single;
        IndunRuleData? partner = GetItemByDifficulty(row.UIOrder, row.Difficulty, partnerType, realm);
        return row.Type == IndunRuleData.IndunType.Party ? new IndunRuleDataPair(partner, row) : new IndunRuleDataPair(row, partner);
    }

    public IndunRuleDataPair GetPairByDifficulty(int uiOrder, int difficulty, E_REALM realm) => new(
        GetItemByDifficulty(uiOrder, difficulty, IndunRuleData.IndunType.Single, realm),
        GetItemByDifficulty(uiOrder, difficulty, IndunRuleData.IndunType.Party, realm));

    /// <summary>One pair per dungeon of the difficulty (0: any), in the order of each dungeon's first row.</summary>
    public List<IndunRuleDataPair> CreateAllPairs(int diffculty, E_REALM realm)
    {
        var pairs = new List<IndunRuleDataPair>();
        foreach (IndunRuleData row in m_Items.Values)
        {
            if (!OfDifficulty(row, diffculty) || !OpenTo(row, realm))
                continue;
            IndunRuleDataPair pair = GetPair(row, realm).ValidateForRealm(realm);
            if (!pair.IsEmpty && !pairs.Contains(pair))
                pairs.Add(pair);
        }
        return pairs;
    }

    public bool IsEmpty(int difficulty, E_REALM realm)
    {
        foreach (IndunRuleData row in m_Items.Values)
        {
            if (OfDifficulty(row, difficulty) && OpenTo(row, realm))
                return false;
        }
        return true;
    }

    public int GetIndunCount(int difficulty)
    {
        int count = 0;
        foreach (IndunRuleData row in m_Items.Values)
        {
            if (row.Difficulty == difficulty)
                count++;
        }
        return count;
    }
}
