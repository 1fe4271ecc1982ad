using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The price of each new character by its ordinal on the account.</summary>
public class CharacterCreateCostDataTable : Singleton<CharacterCreateCostDataTable>, ITable
{
    private Dictionary<int, CharacterCreateCostData> m_Dictionary = [];

    public void LoadPool()
    {
        TableHelper.ReadBinary<CharacterCreateCostData, int>(out var dictionary);
        m_Dictionary = dictionary;
    }

    public CharacterCreateCostData? GetItem(int characterCount) => m_Dictionary.GetValueOrDefault(characterCount);
}
