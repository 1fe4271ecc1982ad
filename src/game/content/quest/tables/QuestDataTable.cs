using Hearth;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>Every quest step, by quest index and by group; loaded on first use.</summary>
public class QuestDataTable : Singleton<QuestDataTable>
{
    // An engine reset (between test runs) forgets the rows with the instance.
    static QuestDataTable() => Hearth.Engine.RegisterReset(DropInstance);

    private const int FULL_ID_BASE = 10000;

    private Dictionary<int, QuestData>? m_questDic;
    private List<QuestData>? m_questList;
    private Dictionary<int, List<QuestData>>? m_questMultiDicByQuestGroup;
    private int m_loadedPass = -1;

    public Dictionary<int, QuestData> QuestDic
    {
        get
        {
            GetAll();
            return m_questDic!;
        }
    }

    /// <summary>The rows in file order; the file is read once.</summary>
    public List<QuestData> GetAll()
    {
        // A table patched by a later start-up pass is read again rather than served stale.
        if (m_questList is not null && m_loadedPass == TableHelper.LoadPoolCount)
            return m_questList;
        var dictionary = new Dictionary<int, QuestData>();
        var byGroup = new Dictionary<int, List<QuestData>>();
        var rows = TableHelper.ReadBinary<QuestData>();
        string table = SystemDefine.QUEST_PROCESS_TABLE_FILENAME;
        foreach (QuestData row in rows)
        {
            row.m_refAreaIndexList = [.. QuestReferences.Parse(row.RefAreaIndexString, table).Where(id => id != 0).Select(id => id % FULL_ID_BASE)];
            row.m_refZoneIndexList = [.. QuestReferences.Parse(row.RefZoneIndexString, table).Where(id => id != 0).Select(id => id % FULL_ID_BASE)];
            row.m_refTargetIndexList = [.. QuestReferences.Parse(row.RefTargetIndexString, table).Where(id => id != 0)];
            if (!dictionary.TryAdd(row.QuestIndex, row))
                throw new InvalidDataException($"{table}: quest {row.QuestIndex} is listed twice");
            if (!byGroup.TryGetValue(row.RefQuestGroupIndex, out List<QuestData>? steps))
                byGroup[row.RefQuestGroupIndex] = steps = [];
            steps.Add(row);
            row.Init();
        }
        m_questDic = dictionary;
        m_questMultiDicByQuestGroup = byGroup;
        m_questList = rows;
        m_loadedPass = TableHelper.LoadPoolCount;
        return rows;
    }

    public QuestData? Get(int index) => QuestDic.GetValueOrDefault(index);

    /// <summary>The group's steps in step order, or null when it has none.</summary>
    public List<QuestData>? GetQuestListByQuestGroup(int groupIndex)
    {
        GetAll();
        return m_questMultiDicByQuestGroup!.GetValueOrDefault(groupIndex);
    }

    public int GetQuestCountByQuestGroup(int groupIndex) => GetQuestListByQuestGroup(groupIndex)?.Count ?? 0;
}
