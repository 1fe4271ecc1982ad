/*
 * Character lookups return null for any index, so callers need a null branch.
 */
using Ostrel.DataTypes;

namespace Ostrel;

public class CharacterDataTable : Singleton<CharacterDataTable>, ITable
{
    public void LoadPool() { }

    public CharacterDataRecord? GetItemFromPool(int characterIndex) => null;
}
