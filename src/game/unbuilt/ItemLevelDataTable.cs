using Ostrel.DataTypes;

namespace Ostrel;

public class ItemLevelDataTable : Singleton<ItemLevelDataTable>, ITable
{
    public void LoadPool() { }
}
