/*
 * Takes part in table loading through ITable, but LoadPool reads no rows.
 */
using Ostrel.DataTypes;

namespace Ostrel;

public class CharacterCreateCostDataTable : Singleton<CharacterCreateCostDataTable>, ITable
{
    public void LoadPool() { }
}
