using Ostrel.DataTypes;

namespace Ostrel;

public class PkMessageDataTable : Singleton<PkMessageDataTable>, ITable
{
    public void LoadPool() { }
}
