using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The system resources by unique name.</summary>
public class SystemResourceDataTable : Singleton<SystemResourceDataTable>, ITable
{
    private readonly Dictionary<string, SystemResourceData> m_Dictionary = [];

    /// <summary>Adds every row; a repeated name, or a second load into the same table, fails with a duplicate key.</summary>
    public void LoadPool()
    {
        foreach (var row in TableHelper.ReadBinary<SystemResourceData>())
            m_Dictionary.Add(row.Name, row);
    }

    public SystemResourceData? Get(string name) => m_Dictionary.GetValueOrDefault(name);
}
