/*
 * Provides the status table singleton, whose load step does nothing.
 */
using Ostrel.DataTypes;

namespace Ostrel;

public class StatusDataTable : Singleton<StatusDataTable>, ITable
{
    public void LoadPool() { }
}
