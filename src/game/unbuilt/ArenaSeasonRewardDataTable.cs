using Ostrel.DataTypes;

namespace Ostrel;

public class ArenaSeasonRewardDataTable : Singleton<ArenaSeasonRewardDataTable>, ITable
{
    public void LoadPool() { }
}
