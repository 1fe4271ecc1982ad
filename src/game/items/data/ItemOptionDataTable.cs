/*
 * Keeps the option rows in a dictionary by Index; until LoadPool has run, every lookup returns
 * null.
 */
using Hearth;

namespace Ostrel.DataTypes;

/// <summary>The item options by index.</summary>
public class ItemOptionDataTable : Singleton<ItemOptionDataTable>, ITable
{
    static ItemOptionDataTable() => Engine.RegisterReset(DropInstance);

    private Dictionary<int, ItemOptionData> m_Dictionary = [];

    public void LoadPool()
    {
        TableHelper.ReadBinary<ItemOptionData, int>(out Dictionary<int, ItemOptionData> dictionary);
        // Replaces the whole dictionary, so a repeated load keeps no old rows.
        m_Dictionary = dictionary;
    }

    public ItemOptionData? GetItemFromPool(int index) => m_Dictionary.GetValueOrDefault(index);
}
