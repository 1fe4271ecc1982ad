/*
 * Provides the rank reward singleton, whose LoadPool completes without reading data.
 */
using Ostrel.DataTypes;

namespace Ostrel;

public class RankRewardDataTable : Singleton<RankRewardDataTable>, ITable
{
    public void LoadPool() { }
}
