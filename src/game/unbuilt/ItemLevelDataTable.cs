/*
 * Singleton level table whose experience query gives one fixed answer.
 */
using Ostrel.DataTypes;

namespace Ostrel;

public class ItemLevelDataTable : Singleton<ItemLevelDataTable>, ITable
{
    public void LoadPool() { }

    /// <summary>
    /// Neither input is read: curExp is 0 and maxExp is 100, so a progress ratio works out as 0 /
    /// 100 = 0.
    /// </summary>
    public void GetExpCurrentAndMax(long accumExp, int grade, out long curExp, out long maxExp)
    {
        curExp = 0;
        maxExp = 100;
    }
}
