/*
 * Reads no reward rows; LoadPool returns at once.
 */
using Ostrel.DataTypes;

namespace Ostrel;

public class IndunAccrueRewardDataTable : Singleton<IndunAccrueRewardDataTable>, ITable
{
    public void LoadPool() { }
}
