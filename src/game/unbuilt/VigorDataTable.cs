using Ostrel.DataTypes;

namespace Ostrel;

public class VigorDataTable : Singleton<VigorDataTable>, ITable
{
    public void LoadPool() { }
}
