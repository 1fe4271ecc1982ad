using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The party rules by dungeon map index.</summary>
public class PartyRuleDataTable : Singleton<PartyRuleDataTable>, ITable
{
    private Dictionary<int, PartyRuleData> m_Dictionary = [];

    /// <summary>A map index that comes twice fails the load.</summary>
    public void LoadPool()
    {
        var pool = new Dictionary<int, PartyRuleData>();
        foreach (PartyRuleData row in TableHelper.ReadBinary<PartyRuleData>())
        {
            if (!pool.TryAdd(row.Index, row))
                throw new InvalidDataException($"{SystemDefine.TableFileNames.PartyRule}: the index {row.Index} comes twice");
        }
        m_Dictionary = pool;
    }

    public PartyRuleData? Get(int index) => m_Dictionary.GetValueOrDefault(index);
}
