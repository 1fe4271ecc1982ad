using Hearth;
using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>Every quest group by index, and the main, sub and suppression groups of each map in file order.</summary>
public class QuestGroupDataTable : Singleton<QuestGroupDataTable>
{
    // An engine reset (between test runs) forgets the rows with the instance.
    static QuestGroupDataTable() => Hearth.Engine.RegisterReset(DropInstance);

    private Dictionary<int, QuestGroupData>? m_questGroupDic;
    private Dictionary<int, List<QuestGroupData>>? m_mainQuestGroupMultiDicByMapIndex;
    private Dictionary<int, List<QuestGroupData>>? m_subQuestGroupMultiDicByMapIndex;
    private Dictionary<int, List<QuestGroupData>>? m_suppressQuestGroupMultiDicByMapIndex;
    private List<QuestGroupData>? m_subQuestGroupList;
    private List<QuestGroupData>? m_suppressQuestGroupList;

    public Dictionary<int, QuestGroupData> QuestGroupDic
    {
        get
        {
            if (m_questGroupDic is null)
                GetAll();
            return m_questGroupDic!;
        }
    }

    public List<QuestGroupData> SubQuestGroupList => m_subQuestGroupList ?? [];

    public List<QuestGroupData> SuppressQuestGroupList => m_suppressQuestGroupList ?? [];

    /// <summary>Reads the file again and rebuilds every index.</summary>
    public List<QuestGroupData> GetAll()
    {
        m_questGroupDic ??= [];
        m_mainQuestGroupMultiDicByMapIndex ??= [];
        m_subQuestGroupMultiDicByMapIndex ??= [];
        m_suppressQuestGroupMultiDicByMapIndex ??= [];
        m_subQuestGroupList ??= [];
        m_suppressQuestGroupList ??= [];
        m_questGroupDic.Clear();
        m_mainQuestGroupMultiDicByMapIndex.Clear();
        m_subQuestGroupMultiDicByMapIndex.Clear();
        m_suppressQuestGroupMultiDicByMapIndex.Clear();
        m_subQuestGroupList.Clear();
        m_suppressQuestGroupList.Clear();
        var rows = TableHelper.ReadBinary<QuestGroupData>();
        foreach (QuestGroupData row in rows)
        {
            if (!m_questGroupDic.TryAdd(row.QuestGroupIndex, row))
                throw new InvalidDataException($"{SystemDefine.QUEST_GROUP_TABLE_FILENAME}: quest group {row.QuestGroupIndex} is listed twice");
            switch (row.QuestType)
            {
                case QUEST_TYPE.MAIN:
                    AddByMap(m_mainQuestGroupMultiDicByMapIndex, row);
                    break;
                case QUEST_TYPE.SUB:
                    AddByMap(m_subQuestGroupMultiDicByMapIndex, row);
                    m_subQuestGroupList.Add(row);
                    break;
                case QUEST_TYPE.SUPPRESS:
                    AddByMap(m_suppressQuestGroupMultiDicByMapIndex, row);
                    m_suppressQuestGroupList.Add(row);
                    break;
            }
        }
        return rows;
    }

    private static void AddByMap(Dictionary<int, List<QuestGroupData>> byMap, QuestGroupData row)
    {
        if (!byMap.TryGetValue(row.RefMapIndex, out List<QuestGroupData>? list))
            byMap[row.RefMapIndex] = list = [];
        list.Add(row);
    }

    public QuestGroupData? Get(int index) => QuestGroupDic.GetValueOrDefault(index);

    /// <summary>The groups an NPC offers, main groups excepted, in table order.</summary>
    public List<QuestGroupData> GetQuestGroupListByNpc(int npcid) =>
        [.. QuestGroupDic.Values.Where(row => row.RefNPCIndex == npcid && row.QuestType != QUEST_TYPE.MAIN)];

    public List<QuestGroupData> GetMainQuestGroupList(int mapID) => OfPlayerRealm(m_mainQuestGroupMultiDicByMapIndex, mapID);

    public List<QuestGroupData> GetSubQuestGroupList(int mapID) => OfPlayerRealm(m_subQuestGroupMultiDicByMapIndex, mapID);

    public List<QuestGroupData> GetSuppressQuestGroupList(int mapID) => OfPlayerRealm(m_suppressQuestGroupMultiDicByMapIndex, mapID);

    /// <summary>The map's groups meant for both realms or for the realm the account has chosen.</summary>
    private static List<QuestGroupData> OfPlayerRealm(Dictionary<int, List<QuestGroupData>>? byMap, int mapID)
    {
        if (byMap is null || !byMap.TryGetValue(mapID, out List<QuestGroupData>? list))
            return [];
        var realm = (E_REALM)(UserDataStorage.AccountInfo.Value?.SelectedRealm?.Index ?? 0);
        return [.. list.Where(row => row.RealmIndex == 0 || row.RealmIndex == realm)];
    }

    /// <summary>
    /// The group's 1-based place among the map's main groups; when it is not there, -1 for an index past the last of
    /// them and 0 otherwise.
    /// </summary>
    public int GetMainQuestStepIndex(int mapID, int questGroupIndex)
    {
        var list = GetMainQuestGroupList(mapID);
        int position = list.FindIndex(row => row.QuestGroupIndex == questGroupIndex);
        if (position >= 0)
            return position + 1;
        return list.Count > 0 && list[^1].QuestGroupIndex < questGroupIndex ? -1 : 0;
    }

    /// <summary>The main-step label "map order-step", such as "3-2".</summary>
    public string GetMainQuestStepString(QuestGroupData groupData)
    {
        int order = SceneDataTable.instance.Get(groupData.RefMapIndex)?.OrderMain ?? 0;
        return string.Format("{0}-{1}", order, GetMainQuestStepIndex(groupData.RefMapIndex, groupData.QuestGroupIndex));
    }

    public string GetMainQuestStepString(int groupIndex) => Get(groupIndex) is { } row ? GetMainQuestStepString(row) : "";

    /// <summary>The step label and the group's name, with a trailing blank.</summary>
    public string GetMainQuestStepAndName(QuestGroupData groupData) =>
        string.Format("{0} {1} ", GetMainQuestStepString(groupData), groupData.QuestGroupName);

    /// <summary>The previous group of a chain: the first whose next group is this one.</summary>
    public QuestGroupData? GetPastStepQuestGroup(int groupIndex) =>
        QuestGroupDic.Values.FirstOrDefault(row => row.NextQuestGroupIndex == groupIndex);
}
