using Hearth;
namespace Ostrel.DataTypes;

/// <summary>The shop's entries, in file order.</summary>
public class ShopDisplayDataTable : Singleton<ShopDisplayDataTable>
{
    private readonly ShopRows<ShopDisplayData> m_rows = new();

    static ShopDisplayDataTable() => Hearth.Engine.RegisterReset(DropInstance);

    public void LoadPool() => m_rows.Load();

    public ShopDisplayData? GetData(uint productIndex) => m_rows.Rows.Find(row => row.ProductIndex == productIndex);

    /// <summary>A new source per tab key, holding the entries the selected character may see, in file order.</summary>
    public Dictionary<int, ShopDisplayDataSource> GetDatas()
    {
        var sources = new Dictionary<int, ShopDisplayDataSource>();
        foreach (var row in m_rows.Rows)
        {
            if (!QuestConditionIsPurchable(row))
                continue;
            if (!sources.TryGetValue(row.TabIndex, out var source))
                sources.Add(row.TabIndex, source = new ShopDisplayDataSource());
            source.Add(row);
        }
        return sources;
    }

    /// <summary>
    /// Whether the selected character may see the entry: its product exists, a realm is chosen, and the realm's main
    /// quest group of the product, if it names one, is completed.
    /// </summary>
    public bool QuestConditionIsPurchable(ShopDisplayData data)
    {
        var product = ShopProductDataTable.instance.GetData(data.ProductIndex);
        var realm = UserDataStorage.AccountInfo.Value?.SelectedRealm;
        if (product is null || realm is null)
            return false;
        int group = realm.Index switch
        {
            (int)Share.E_REALM.EMPIRE => product.QuestGroupEmpire,
            (int)Share.E_REALM.ALLIANCE => product.QuestGroupAlliance,
            _ => 0,
        };
        if (group < 1)
            return true;
        var quests = QuestManager.instance;
        return quests.IsAlive() && quests!.IsCompletedMainQuestGroup(group);
    }
}

/// <summary>The shop's tabs, sorted by their order.</summary>
public class ShopDisplayTabDataTable : Singleton<ShopDisplayTabDataTable>
{
    private readonly ShopRows<ShopDisplayTabData> m_rows = new(rows => rows.Sort((a, b) => a.TabOrder.CompareTo(b.TabOrder)));

    static ShopDisplayTabDataTable() => Hearth.Engine.RegisterReset(DropInstance);

    public void LoadPool() => m_rows.Load();

    public int DataCount => m_rows.Rows.Count;

    /// <summary>The tab at that position of the sorted list, or null.</summary>
    public ShopDisplayTabData? GetData(int index) => index >= 0 && index < DataCount ? m_rows.Rows[index] : null;
}

/// <summary>The products, in file order.</summary>
public class ShopProductDataTable : Singleton<ShopProductDataTable>
{
    private readonly ShopRows<ShopProductData> m_rows = new();

    static ShopProductDataTable() => Hearth.Engine.RegisterReset(DropInstance);

    public void LoadPool() => m_rows.Load();

    public ShopProductData? GetData(uint productIndex) => m_rows.Rows.Find(row => row.ProductIndex == productIndex);
}

/// <summary>The product a feature buys for each need; a key listed twice fails the load.</summary>
public class ShopItemKeyDataTable : Singleton<ShopItemKeyDataTable>
{
    private readonly ShopRows<ShopItemKeyData> m_rows;
    private Dictionary<ShopItemKey, ShopItemKeyData> m_byKey = [];

    static ShopItemKeyDataTable() => Hearth.Engine.RegisterReset(DropInstance);

    public ShopItemKeyDataTable() => m_rows = new(rows => m_byKey = ByKey(rows));

    public void LoadPool() => m_rows.Load();

    public ShopItemKeyData? GetData(ShopItemKey key)
    {
        _ = m_rows.Rows;
        return m_byKey.GetValueOrDefault(key);
    }

    private static Dictionary<ShopItemKey, ShopItemKeyData> ByKey(List<ShopItemKeyData> rows)
    {
        var byKey = new Dictionary<ShopItemKey, ShopItemKeyData>();
        foreach (var row in rows)
        {
            if (!byKey.TryAdd(row.Key, row))
                throw new InvalidDataException(SystemDefine.TableFileNames.ShopItemKey + ": the key " + row.Key + " is listed twice");
        }
        return byKey;
    }
}

/// <summary>The bonus brackets of bulk purchases, several per product, in file order.</summary>
public class ShopProductAdditionalDataTable : Singleton<ShopProductAdditionalDataTable>
{
    private readonly ShopRows<ShopProductAdditionalData> m_rows = new();

    static ShopProductAdditionalDataTable() => Hearth.Engine.RegisterReset(DropInstance);

    public void LoadPool() => m_rows.Load();

    /// <summary>
    /// The product's bracket for an amount: its first row, replaced by each later row whose range lies above the chosen
    /// one's and below the amount.
    /// </summary>
    public ShopProductAdditionalData? GetData(uint productIndex, long amount)
    {
        ShopProductAdditionalData? chosen = null;
        foreach (var row in m_rows.Rows)
        {
            if (row.ProductIndex != productIndex)
                continue;
            if (chosen is null || (row.Range > chosen.Range && row.Range < amount))
                chosen = row;
        }
        return chosen;
    }

    /// <summary>The bonus granted on top of an amount, rounded up to the bracket's unit.</summary>
    public long GetBonus(uint productIndex, long amount)
    {
        if (GetData(productIndex, amount) is not { } bracket)
            return 0;
        long bonus = (long)((float)amount * bracket.AddRate);
        if (bracket.Ceiling != 0)
        {
            long t = bonus + bracket.Ceiling - 1;
            bonus = t - t % bracket.Ceiling;
        }
        return bonus;
    }
}
