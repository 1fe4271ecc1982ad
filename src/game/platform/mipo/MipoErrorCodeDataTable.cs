using Ostrel.DataTypes;

namespace Ostrel.Platform;

/// <summary>The account service's error messages, from the text table built into the application (not downloaded).</summary>
public class MipoErrorCodeDataTable : Singleton<MipoErrorCodeDataTable>
{
    private Dictionary<int, MipoErrorCodeData> m_Items = [];

    public void LoadPool()
    {
        m_Items.Clear();
        m_Items = TableHelper.ReadCSV<MipoErrorCodeData>("Table", "TBL_MIPO_ERROR_CODE");
    }

    public MipoErrorCodeData? GetItemFromPool(int index) => m_Items.GetValueOrDefault(index);
}
