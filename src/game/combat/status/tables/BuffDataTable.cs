/*
 * Fills a dictionary from the buff table in LoadPool, a repeated index keeping its last row; Get
 * does not load, so it returns null until then.
 */
using Hearth;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The buff rows by index.</summary>
public class BuffDataTable : Singleton<BuffDataTable>, ITable
{
    private Dictionary<int, BuffData> m_data = [];

    static BuffDataTable() => Engine.RegisterReset(DropInstance);

    public void LoadPool()
    {
        m_data.Clear();
        foreach (var row in TableHelper.ReadBinary<BuffData>())
            m_data[row.Index] = row;
    }

    public BuffData? Get(int index) => m_data.GetValueOrDefault(index);
}
