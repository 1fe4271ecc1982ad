/*
 * Loads the field quests on the first read of FieldQuestDic, which Get also uses, and serves later
 * lookups from memory. Calling GetAll directly always reads the table again.
 */
using Hearth;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The field quests by index.</summary>
public class FieldQuestDataTable : Singleton<FieldQuestDataTable>
{
    // An engine reset (between test runs) forgets the rows with the instance.
    static FieldQuestDataTable() => Hearth.Engine.RegisterReset(DropInstance);

    private Dictionary<int, FieldQuestData>? m_fieldQuestDic;

    public Dictionary<int, FieldQuestData> FieldQuestDic
    {
        get
        {
            if (m_fieldQuestDic is null)
                GetAll();
            return m_fieldQuestDic!;
        }
    }

    /// <summary>Reads the file again and refills the dictionary.</summary>
    public List<FieldQuestData> GetAll()
    {
        // The same dictionary is emptied and refilled, so a reference taken earlier from
        // FieldQuestDic sees the new rows.
        m_fieldQuestDic ??= [];
        m_fieldQuestDic.Clear();
        var rows = TableHelper.ReadBinary<FieldQuestData>();
        string table = SystemDefine.FIELD_QUEST_TABLE_FILENAME;
        foreach (FieldQuestData row in rows)
        {
            // Parse is lazy; spreading it into a list runs it here, so a malformed id throws
            // during loading.
            row.m_refZoneIndexList = [.. QuestReferences.Parse(row.RefZoneIndexString, table)];
            row.m_refTargetIndexList = [.. QuestReferences.Parse(row.RefTargetIndexString, table)];
            if (!m_fieldQuestDic.TryAdd(row.Index, row))
                throw new InvalidDataException($"{table}: field quest {row.Index} is listed twice");
        }
        return rows;
    }

    /// <summary>
    /// An unknown index gives null.
    /// </summary>
    public FieldQuestData? Get(int index) => FieldQuestDic.GetValueOrDefault(index);
}
