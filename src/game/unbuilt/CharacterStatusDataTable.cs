/*
 * Looks up status by character and level together, answering null for every pair.
 */
using Ostrel.DataTypes;

namespace Ostrel;

public class CharacterStatusDataTable : Singleton<CharacterStatusDataTable>, ITable
{
    public void LoadPool() { }

    public CharacterStatusData? GetItem(int characterIndex, int level) => null;
}
