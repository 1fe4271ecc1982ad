/*
 * Finds rune symbols in one dictionary that the first lookup or count fills from the binary table
 * and later calls reuse.
 */
using Hearth;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The rune symbols by number, read on first use.</summary>
public class RuneCategoryDataTable : Singleton<RuneCategoryDataTable>
{
    static RuneCategoryDataTable() => Engine.RegisterReset(DropInstance);

    private Dictionary<int, RuneCategoryData>? m_datas;

    private Dictionary<int, RuneCategoryData> Datas
    {
        get
        {
            if (m_datas is null)
                TableHelper.ReadBinary<RuneCategoryData, int>(out m_datas);
            return m_datas;
        }
    }

    /// <summary>
    /// A number without a row gives null.
    /// </summary>
    public RuneCategoryData? GetData(int symbol) => Datas.GetValueOrDefault(symbol);

    public int GetTotalCount() => Datas.Count;
}
