using Hearth;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The paid renewal prices by renewal number, read on first use.</summary>
public class RuneShopRenewCostDataTable : Singleton<RuneShopRenewCostDataTable>
{
    static RuneShopRenewCostDataTable() => Engine.RegisterReset(DropInstance);

    private Dictionary<int, RuneShopRenewCostData>? m_datas;

    public RuneShopRenewCostData? GetData(int count)
    {
        if (m_datas is null)
            TableHelper.ReadBinary<RuneShopRenewCostData, int>(out m_datas);
        return m_datas.GetValueOrDefault(count);
    }
}
