using Hearth;
using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>Every scene row by id, read from "TBL_MAP" on first use.</summary>
public class SceneDataTable : Singleton<SceneDataTable>, ITable
{
    private const char TEXT_SEPARATOR = '|';

    private Dictionary<int, SceneData> m_rows = [];

    private bool m_loaded;

    // The start-up pass that the rows were read in: a table patched after a return to start-up is read again.
    private int m_loadedInPass = -1;

    public bool IsLoaded => m_loaded && m_loadedInPass == TableHelper.LoadPoolCount;

    /// <summary>Reads every row in file order; a second row with an id already read is a data error.</summary>
    public void LoadPool()
    {
        var rows = new Dictionary<int, SceneData>();
        foreach (var row in TableHelper.ReadBinary<SceneData>())
        {
            row.OnLoaded();
            rows.Add(row.SceneID, row);
        }
        m_rows = rows;
        m_loaded = true;
        m_loadedInPass = TableHelper.LoadPoolCount;
    }

    private Dictionary<int, SceneData> Rows()
    {
        if (!IsLoaded)
            LoadPool();
        return m_rows;
    }

    public SceneData? Get(int sceneID) => Rows().GetValueOrDefault(sceneID);

    /// <summary>The first row, in file order, whose engine scene file is exactly that name.</summary>
    public SceneData? Get(string sceneFileName)
    {
        foreach (var row in Rows().Values)
        {
            if (string.Equals(row.SceneFileName, sceneFileName, StringComparison.Ordinal))
                return row;
        }
        return null;
    }

    public Dictionary<int, SceneData> GetAll() => Rows();

    public bool ContainsKey(int sceneID) => Rows().ContainsKey(sceneID);

    /// <summary>The realm's fields offered for quest play, by main then sub order; equal keys keep the file order.</summary>
    public List<SceneData> GetSceneDataListForQuestPlay(E_REALM realm) =>
        [.. Rows().Values
            .Where(row => MatchRealm(row, realm))
            .Where(row => row.Type == SceneData.SceneType.Field && row.OrderMain != 0 && row.IsTestMap == 0)
            .OrderBy(row => row.OrderMain)
            .ThenBy(row => row.OrderSub)];

    public HashSet<int> CreateMapIndexList_MatchRealm(E_REALM realm) =>
        [.. Rows().Values.Where(row => MatchRealm(row, realm)).Select(row => row.SceneID)];

    public bool CheckMapClear(int mapIndex) => Get(mapIndex) is { } row && CheckMapClear(row);

    /// <summary>Cleared when the selected realm's entry group is 0 or no higher than the highest completed main-quest group.</summary>
    public bool CheckMapClear(SceneData sceneData)
    {
        var realm = UserDataStorage.AccountInfo.Value?.SelectedRealm;
        var group = realm is { m_Index: 1 } ? sceneData.CondQuestGroupIndexForEmpire : sceneData.CondQuestGroupIndexForAlliance;
        if (group == 0)
            return true;
        var quests = QuestManager.instance;
        return quests.IsAlive() && quests!.CompletedMainQuestGroupIndex.Value >= group;
    }

    public bool CheckRevenge(int mapIndex) => Get(mapIndex) is { IsRevenge: > 0 };

    /// <summary>Authoring only: writes every row back as the binary table file and as its text form.</summary>
    public void Save()
    {
        var rows = Rows().Values.ToList();
        TableHelper.WriteBinary(rows);
        TableHelper.WriteCSV(rows, TEXT_SEPARATOR);
    }

    private static bool MatchRealm(SceneData row, E_REALM realm) => row.CanEnterRealm == realm || row.CanEnterRealm == E_REALM.NONE;
}
