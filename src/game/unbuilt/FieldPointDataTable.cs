/*
 * Takes a uint map index, where IndunRuleDataTable takes an int, and returns null.
 */
using Ostrel.DataTypes;

namespace Ostrel;

public class FieldPointDataTable : Singleton<FieldPointDataTable>, ITable
{
    public void LoadPool() { }

    public FieldPointData? GetItemFromPool(uint mapIndex) => null;
}
