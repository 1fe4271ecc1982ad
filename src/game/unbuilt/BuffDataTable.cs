/*
 * Provides the buff table as a singleton ITable whose load step is empty.
 */
using Ostrel.DataTypes;

namespace Ostrel;

public class BuffDataTable : Singleton<BuffDataTable>, ITable
{
    public void LoadPool() { }
}
