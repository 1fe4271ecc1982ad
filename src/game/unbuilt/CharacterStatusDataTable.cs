using Ostrel.DataTypes;

namespace Ostrel;

public class CharacterStatusDataTable : Singleton<CharacterStatusDataTable>, ITable
{
    public void LoadPool() { }
}
