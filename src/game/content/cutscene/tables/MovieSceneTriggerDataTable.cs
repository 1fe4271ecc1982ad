using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The cutscene triggers of the fields, in file order and by index; read on the first look-up.</summary>
public class MovieSceneTriggerDataTable : Singleton<MovieSceneTriggerDataTable>, ITable
{
    private List<MovieSceneTriggerData> m_List = [];
    private Dictionary<int, MovieSceneTriggerData> m_Dic = [];

    static MovieSceneTriggerDataTable() => Hearth.Engine.RegisterReset(DropInstance);

    public void LoadPool()
    {
        if (m_List.Count > 0)
            return;
        TableHelper.ReadBinary(out m_List, out m_Dic);
    }

    public List<MovieSceneTriggerData> GetList()
    {
        if (m_List.Count == 0)
            LoadPool();
        return m_List;
    }

    public Dictionary<int, MovieSceneTriggerData> GetDic()
    {
        if (m_List.Count == 0)
            LoadPool();
        return m_Dic;
    }

    /// <summary>
    /// The first row of the field, in file order, whose object matches; object 0 matches any row of the field, so a
    /// field's intro row comes before its object rows. Negative fields and objects never match.
    /// </summary>
    public MovieSceneTriggerData? GetItem(uint fieldIndex, uint objectID)
    {
        foreach (var row in GetList())
        {
            if (row.FieldIndex < 0 || (uint)row.FieldIndex != fieldIndex)
                continue;
            if (objectID != 0 && (row.ObjectID < 0 || (uint)row.ObjectID != objectID))
                continue;
            return row;
        }
        return null;
    }

    public void Clear()
    {
        m_List = [];
        m_Dic = [];
    }
}
