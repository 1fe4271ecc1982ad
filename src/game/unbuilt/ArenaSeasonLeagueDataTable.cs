/*
 * Provides the season league table as a singleton ITable with an empty load step.
 */
using Ostrel.DataTypes;

namespace Ostrel;

public class ArenaSeasonLeagueDataTable : Singleton<ArenaSeasonLeagueDataTable>, ITable
{
    public void LoadPool() { }
}
