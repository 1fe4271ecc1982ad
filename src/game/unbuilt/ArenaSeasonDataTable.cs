/*
 * Provides the season table as a singleton ITable; LoadPool may be called repeatedly without
 * effect.
 */
using Ostrel.DataTypes;

namespace Ostrel;

public class ArenaSeasonDataTable : Singleton<ArenaSeasonDataTable>, ITable
{
    public void LoadPool() { }
}
