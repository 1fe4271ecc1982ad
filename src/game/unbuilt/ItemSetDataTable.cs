using Ostrel.DataTypes;

namespace Ostrel;

public class ItemSetDataTable : Singleton<ItemSetDataTable>, ITable
{
    public void LoadPool() { }
}
