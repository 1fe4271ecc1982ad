using Hearth;
using Ostrel.UI;

namespace Ostrel.DataTypes;

/// <summary>The item slot presets, read on first use rather than with the other tables.</summary>
public class ItemSlotPresetDataTable : Singleton<ItemSlotPresetDataTable>
{
    static ItemSlotPresetDataTable() => Engine.RegisterReset(DropInstance);

    private List<ItemSlotPresetData> m_table = [];

    public void LoadPool() => m_table = TableHelper.ReadBinary<ItemSlotPresetData>();

    /// <summary>The first preset of that size and list kind, in file order; null when there is none.</summary>
    public ItemSlotPresetData? GetData(ITEMSLOT_VIEW_TYPE viewType, ITEMSLOT_HOLDER_TYPE holderType)
    {
        if (m_table.Count == 0)
            LoadPool();
        return m_table.Find(row => row.ViewType == viewType && row.HolderType == holderType);
    }
}
