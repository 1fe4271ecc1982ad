/*
 * Provides the reward table singleton with an empty load step.
 */
using Ostrel.DataTypes;

namespace Ostrel;

public class RewardDataTable : Singleton<RewardDataTable>, ITable
{
    public void LoadPool() { }
}
