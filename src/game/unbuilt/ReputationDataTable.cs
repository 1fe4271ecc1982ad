/*
 * Looks up reputation by unsigned level and returns null whatever the level.
 */
using Ostrel.DataTypes;

namespace Ostrel;

public class ReputationDataTable : Singleton<ReputationDataTable>, ITable
{
    public void LoadPool() { }

    public ReputationData? GetData(uint level) => null;
}
