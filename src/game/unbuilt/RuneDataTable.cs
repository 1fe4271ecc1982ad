using Ostrel.DataTypes;

namespace Ostrel;

public class RuneDataTable : Singleton<RuneDataTable>, ITable
{
    public void LoadPool() { }
}
