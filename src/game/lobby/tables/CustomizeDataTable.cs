using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>The face and hair choices of every class, in file order.</summary>
public class CustomizeDataTable : Singleton<CustomizeDataTable>, ITable
{
    private List<CustomizeData> m_List = [];

    /// <summary>Declared by class, part and choice, but nothing fills it: lookups walk the list.</summary>
    private readonly Dictionary<int, Dictionary<E_CHARACTER_FORM, Dictionary<int, CustomizeData>>> m_Dictionary = [];

    public void LoadPool() => m_List = TableHelper.ReadBinary<CustomizeData>();

    /// <summary>The first row of the class and part whose 1-based order is <paramref name="selectIndex"/> + 1.</summary>
    public CustomizeData? Get(int charIndex, E_CHARACTER_FORM partType, int selectIndex) =>
        m_List.Find(row => row.Index == charIndex && row.PartType == partType && row.Order == selectIndex + 1);

    /// <summary>Every row of the class and part, in file order.</summary>
    public List<CustomizeData> GetList(int charIndex, E_CHARACTER_FORM partType) =>
        m_List.FindAll(row => row.Index == charIndex && row.PartType == partType);
}
