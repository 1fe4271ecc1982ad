/*
 * Keeps the state rows both as a list and as a dictionary by index, filled together by LoadPool,
 * which either getter calls if it has not yet run.
 */
using Hearth;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The server's states, read at the first look-up rather than with the other tables.</summary>
public class StateDataTable : Singleton<StateDataTable>, ITable
{
    private List<StateData> m_List = [];
    private Dictionary<int, StateData> m_Dictionary = [];
    /// <summary>
    /// A flag rather than a test for an empty list, so a table without rows is not read again at
    /// each look-up.
    /// </summary>
    private bool m_loaded;

    static StateDataTable() => Engine.RegisterReset(DropInstance);

    public void LoadPool()
    {
        TableHelper.ReadBinary<StateData, int>(out var list, out var dictionary);
        m_List = list;
        m_Dictionary = dictionary;
        m_loaded = true;
    }

    public List<StateData> GetItemsFromPool()
    {
        if (!m_loaded)
            LoadPool();
        return m_List;
    }

    public StateData? GetItemFromPool(int index)
    {
        if (!m_loaded)
            LoadPool();
        return m_Dictionary.GetValueOrDefault(index);
    }
}
