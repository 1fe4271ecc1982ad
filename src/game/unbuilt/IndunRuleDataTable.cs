/*
 * Dungeon rule lookups return null for any map index.
 */
using Ostrel.DataTypes;

namespace Ostrel;

public class IndunRuleDataTable : Singleton<IndunRuleDataTable>, ITable
{
    public void LoadPool() { }

    public IndunRuleData? GetItemFromPool(int mapIndex) => null;
}
