/*
 * Singleton table whose pool load does nothing, so it can run at any point.
 */
using Ostrel.DataTypes;

namespace Ostrel;

public class MemoryUIReferenceDataTable : Singleton<MemoryUIReferenceDataTable>, ITable
{
    public void LoadPool() { }
}
