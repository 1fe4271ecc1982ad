using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The system resources by unique name.</summary>
public class SystemResourceDataTable : Singleton<SystemResourceDataTable>, ITable
{
    private readonly Dictionary<string, SystemResourceData> m_Dictionary = [];

    /// <summary>Replaces the rows, so the table loads again after a new patch; a repeated name fails with a duplicate key.</summary>
    public void LoadPool()
    {
        m_Dictionary.Clear();
        foreach (var row in TableHelper.ReadBinary<SystemResourceData>())
            m_Dictionary.Add(row.Name, row);
    }

    public SystemResourceData? Get(string name) => m_Dictionary.GetValueOrDefault(name);
}
