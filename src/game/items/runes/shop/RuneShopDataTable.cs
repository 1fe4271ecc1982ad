using Hearth;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The rune shop's settings; only the first row counts, and a file without rows reads as zeros.</summary>
public class RuneShopDataTable : Singleton<RuneShopDataTable>
{
    static RuneShopDataTable() => Engine.RegisterReset(DropInstance);

    private List<RuneShopData>? m_datas;

    private RuneShopData? First => (m_datas ??= TableHelper.ReadBinary<RuneShopData>()).FirstOrDefault();

    public int GetRenewLimitCount() => First?.RenewLimitCount ?? 0;

    public bool IsRenewRepeat() => First?.IsRenewRepeat ?? false;

    public PriceType GetProductPriceType() => First?.ProductPriceType ?? PriceType.None;

    public int GetProductPrice() => First?.ProductPrice ?? 0;
}
