/*
 * Provides a singleton wiki table that satisfies ITable with a LoadPool that does nothing.
 */
using Ostrel.DataTypes;

namespace Ostrel;

public class WikiDataTable : Singleton<WikiDataTable>, ITable
{
    public void LoadPool() { }
}
