namespace Ostrel.DataTypes;

/// <summary>Common settings by name; every name asked for is expected to be present.</summary>
public class CommonConfigDataTable : Singleton<CommonConfigDataTable>, ITable
{
    private Dictionary<string, CommonConfigData> m_Items = [];

    public void LoadPool()
    {
        TableHelper.ReadBinary<CommonConfigData, string>(out var items);
        m_Items = items;
    }

    public CommonConfigData GetItemFromPool(string key) =>
        m_Items.TryGetValue(key, out var item) ? item : throw new KeyNotFoundException("key not found from DamageRevise - " + key);
}
