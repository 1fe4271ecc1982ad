/*
 * Looks up season rewards by index, giving null, so callers must handle a missing row.
 */
using Ostrel.DataTypes;

namespace Ostrel;

public class ArenaSeasonRewardDataTable : Singleton<ArenaSeasonRewardDataTable>, ITable
{
    public void LoadPool() { }

    public ArenaSeasonRewardData? Get(int index) => null;
}
