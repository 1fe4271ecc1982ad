/*
 * Conflict lookups answer null for any index, so callers need a null branch.
 */
using Ostrel.DataTypes;

namespace Ostrel;

public class ConflictDataTable : Singleton<ConflictDataTable>, ITable
{
    public void LoadPool() { }

    public ConflictData? Get(int index) => null;
}
