/*
 * Loads no ranks and returns null for whatever index is asked.
 */
using Ostrel.DataTypes;

namespace Ostrel;

public class RankDataTable : Singleton<RankDataTable>, ITable
{
    public void LoadPool() { }
    public RankData? Get(int rankIndex) => null;
}
