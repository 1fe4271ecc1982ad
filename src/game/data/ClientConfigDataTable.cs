using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>Client settings by name.</summary>
public class ClientConfigDataTable : Singleton<ClientConfigDataTable>, ITable
{
    private Dictionary<string, ClientConfigData> m_Items = [];

    public void LoadPool()
    {
        TableHelper.ReadBinary<ClientConfigData, string>(out var items);
        m_Items = items;
    }

    /// <summary>The setting, or null when no row names it.</summary>
    public ClientConfigData? Get(string key) => m_Items.GetValueOrDefault(key);
}
