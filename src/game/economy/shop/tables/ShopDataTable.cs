namespace Ostrel.DataTypes;

/// <summary>The older flat product list. It keeps nothing: every call reads its file again.</summary>
public class ShopDataTable : Singleton<ShopDataTable>
{
    static ShopDataTable() => Hearth.Engine.RegisterReset(DropInstance);

    /// <summary>The rows in file order, in a new list each call.</summary>
    public List<ShopData> GetItems() => TableHelper.ReadBinary<ShopData>();

    public ShopData? GetShopData(int productIndex) => GetItems().Find(row => row.ProductIndex == productIndex);
}
