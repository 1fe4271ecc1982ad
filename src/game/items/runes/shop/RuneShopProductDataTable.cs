using Hearth;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The runes the shop may offer, read afresh on every call.</summary>
public class RuneShopProductDataTable : Singleton<RuneShopProductDataTable>
{
    static RuneShopProductDataTable() => Engine.RegisterReset(DropInstance);

    public List<RuneShopProductData> GetItems() => TableHelper.ReadBinary<RuneShopProductData>();
}
