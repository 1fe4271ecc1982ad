using System.Globalization;
using Hearth;
using Hearth.Graph;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>
/// The harvest nodes of the current field: made for the map-object loader and pooled by model template, kept by
/// server field id, named while an accepted quest asks for them, and gathered by the player through the HUD's
/// sampling button or the auto-quest navigation.
/// </summary>
[Authored]
public partial class HarvestManager : SingletonBehaviour<HarvestManager>
{
    public const string HARVEST_PREFAB_PATH = "Harvest/Prefabs/";
    public const string POOL_GROUP_NAME_FORMAT = "{0}({1})";
    public const string HARVEST_ROW_MISSING_LOG = "CreateHarvest : no harvest row {0}";
    public const string HARVEST_MODEL_MISSING_LOG = "CreateHarvest : harvest {0} has no node template '{1}'";

    private readonly Dictionary<uint, HarvestObject> m_harvestsByFieldObjectID = [];
    private readonly List<HarvestObject> m_harvestObjectList = [];
    private readonly Dictionary<string, Queue<SceneObject>> m_harvestPool = [];
    private readonly Dictionary<string, SceneObject> m_harvestPoolGroups = [];
    private readonly List<HarvestObject> m_nearHarvestObjectList = [];
    private readonly List<int> m_questTargetHarvestIndexList = [];
    private readonly List<HarvestNameTag> m_harvestNameTagPool = [];
    private readonly List<HarvestObject> m_gartherableObjectList = [];
    private HarvestObject? m_targetHarvest;
    private HarvestObject? m_gatherTarget;
    private SceneObject? m_harvestTargetingObject;
    private bool m_isGathering;
    private float m_gatherStartTime;
    private float m_gatherEndTime;
    private float m_gatherCoolTime;

    public Dictionary<uint, HarvestObject> HarvestsByFieldObjectID => m_harvestsByFieldObjectID;

    public HarvestObject? TargetHarvest => m_targetHarvest;

    public bool IsGathering => m_isGathering;

    protected override void Start()
    {
        var quests = QuestManager.instance;
        if (!quests.IsAlive())
            return;
        quests.OnUserTargetQuestChanged += OnUserTargetQuestChanged;
        quests.OnEventQuestAccept += OnUpdateQuestTargetHarvest;
        quests.OnEventQuestComplete += OnUpdateQuestTargetHarvest;
        quests.OnEventQuestCancel += OnUpdateQuestTargetHarvest;
        // A quest list arriving whole (on entering a field, after a reconnection) raises none of the three above.
        quests.OnActiveQuestChanged += () => OnUpdateQuestTargetHarvest(null);
    }

    protected override void Update()
    {
        var scenes = SceneManager.instance;
        if (!scenes.IsAlive() || !scenes.IsBattleScene())
            return;
        UpdateHarvestNameTag();
        UpdateHarvestTargetUI();
        UpdateGather();
    }

    /// <summary>
    /// The node of a placement: the registered one when there is one, else a pooled or new copy of the row's template,
    /// set up and registered. Null (logged) without a row, a template or a node component on it.
    /// </summary>
    public SceneObject? CreateHarvest(int harvestID, MapObjectData mapObjectData)
    {
        uint key = HarvestObject.GetFieldIDInServer(mapObjectData.ID);
        if (m_harvestsByFieldObjectID.TryGetValue(key, out var registered) && registered.IsAlive())
            return registered.SceneObject;
        var row = HarvestDataTable.instance.GetItemFromPool(harvestID);
        if (row is null)
        {
            Debug.LogError(string.Format(CultureInfo.InvariantCulture, HARVEST_ROW_MISSING_LOG, harvestID));
            return null;
        }
        var created = GetRawHarvestFromPool(harvestID) ?? Instantiate(row);
        var harvest = created.IsAlive() ? created.GetComponent<HarvestObject>() : null;
        if (!harvest.IsAlive())
        {
            Debug.LogError(string.Format(CultureInfo.InvariantCulture, HARVEST_MODEL_MISSING_LOG, harvestID, row.PrefabFileName));
            return null;
        }
        harvest.InitData(row, mapObjectData);
        harvest.InitComponent_Harvest();
        m_harvestsByFieldObjectID[harvest.m_fieldHarvestIDInServer] = harvest;
        m_harvestObjectList.Add(harvest);
        return created;
    }

    /// <summary>Loads a node's template in the background, so that its first placement does not wait for it.</summary>
    public void ResourceLoadAsync(int id, OnLoadCompleteCallback? callback)
    {
        var row = HarvestDataTable.instance.GetItemFromPool(id);
        var resources = GameResourceManager.instance;
        if (row is null || !resources.IsAlive())
            return;
        resources.LoadAsync<SceneObject>(HARVEST_PREFAB_PATH + row.PrefabFileName, LOAD_PRIORITY.CHARACTER, callback);
    }

    /// <summary>Takes a node out of the field and into its template's pool, with its name tag back in the tag pool.</summary>
    public void DestroyHarvest(SceneObject harvestObject)
    {
        var harvest = harvestObject.GetComponent<HarvestObject>();
        if (!harvest.IsAlive())
            return;
        harvest.Clear();
        harvest.SetActive(false);
        m_harvestsByFieldObjectID.Remove(harvest.m_fieldHarvestIDInServer);
        if (harvest.CurHarvestNameTag.IsAlive())
        {
            AddHarvestNameTagToPool(harvest.CurHarvestNameTag);
            harvest.CurHarvestNameTag = null;
        }
        m_harvestObjectList.Remove(harvest);
        harvest.RemoveGatherableObject();
        harvest.m_fieldHarvestIDInServer = 0;
        Singleton<ActorManager>.instance.Remove(harvest.ActorID);
        harvest.ActorID = 0;
        string prefab = harvest.CurHarvestData?.PrefabFileName ?? "";
        PoolOf(prefab).Enqueue(harvestObject);
        var group = GroupOf(prefab);
        harvestObject.Transform.SetParent(group.Transform, worldPositionStays: true);
        group.Name = GroupName(prefab, group.Transform.ChildCount);
    }

    public HarvestObject? GetHarvestByFieldObjectID(uint id) => m_harvestsByFieldObjectID.GetValueOrDefault(id);

    /// <summary>Forgets the field's nodes, the near list and the targets; the pools stay until the next scene load.</summary>
    public void Clear()
    {
        m_harvestsByFieldObjectID.Clear();
        m_harvestObjectList.Clear();
        m_nearHarvestObjectList.Clear();
        m_gartherableObjectList.Clear();
        m_harvestNameTagPool.Clear();
        m_targetHarvest = null;
        m_gatherTarget = null;
    }

    /// <summary>A loaded scene starts with empty pools: the holders and the objects under them are destroyed.</summary>
    public void OnLevelWasLoaded_FromSceneManager()
    {
        m_harvestPool.Clear();
        foreach (var group in m_harvestPoolGroups.Values)
        {
            if (group.IsAlive())
                EngineObject.Destroy(group);
        }
        m_harvestPoolGroups.Clear();
        OnUpdateQuestTargetHarvest(null);
    }

    /// <summary>The first idle object of the row's template, or null when its pool is empty.</summary>
    private SceneObject? GetRawHarvestFromPool(int harvestID)
    {
        var row = HarvestDataTable.instance.GetItemFromPool(harvestID);
        if (row is null || !m_harvestPool.TryGetValue(row.PrefabFileName, out var queue))
            return null;
        // An object destroyed while pooled (by a scene change) is only a stale entry.
        while (queue.Count > 0 && !queue.Peek().IsAlive())
            queue.Dequeue();
        if (queue.Count == 0)
            return null;
        GroupOf(row.PrefabFileName).Name = GroupName(row.PrefabFileName, queue.Count - 1);
        return queue.Dequeue();
    }

    private static SceneObject? Instantiate(HarvestData row)
    {
        var template = GameResourceManager.LoadAsset<SceneObject>(HARVEST_PREFAB_PATH + row.PrefabFileName);
        return template.IsAlive() ? EngineObject.Instantiate(template) : null;
    }

    private Queue<SceneObject> PoolOf(string prefab)
    {
        if (!m_harvestPool.TryGetValue(prefab, out var queue))
            m_harvestPool[prefab] = queue = new Queue<SceneObject>();
        return queue;
    }

    private SceneObject GroupOf(string prefab)
    {
        if (!m_harvestPoolGroups.TryGetValue(prefab, out var group) || !group.IsAlive())
        {
            group = new SceneObject(GroupName(prefab, 0));
            group.Transform.SetParent(Transform, worldPositionStays: false);
            m_harvestPoolGroups[prefab] = group;
        }
        return group;
    }

    private static string GroupName(string prefab, int count) => string.Format(CultureInfo.InvariantCulture, POOL_GROUP_NAME_FORMAT, prefab, count);
}
