using System.Numerics;
using Hearth;
using Hearth.Graph;
using Share;

namespace Ostrel;

/// <summary>
/// The areas of the loaded map: built from its area file under the group "Areas", with the map's warp portals, the
/// recommended order of areas that automatic play walks, the per-area camera tints, the naming beside it and the
/// tracker of which area each character stands in.
/// </summary>
[Authored]
public partial class AreaManager : SingletonBehaviour<AreaManager>
{
    public const string AREA_GROUP_NAME = "Areas";
    public const string AREA_COLLIDERS_GROUP_NAME = "AreaColliders";
    public const string AREA_PORTAL_GROUP_NAME = "PortalGroup";
    public const string AREA_PREFAB_PATH = "GameObject/Prefab/Area";
    public const string AREA_FILE_SUFFIX = "_Area";
    public const string WARP_PORTAL_START_SUFFIX = "_Start";
    public const string WARP_PORTAL_END_SUFFIX = "_End";

    /// <summary>Metres above a point from which it is dropped onto the ground.</summary>
    private const float GROUND_PROBE_HEIGHT = 100f;

    private CSVDataFile<AreaData> m_areaDataFile = new();
    private List<Area> m_areaList = [];
    private SceneObject? m_areas;
    private SceneObject? m_areaColliders;
    private SceneObject? m_portalGroup;
    private Dictionary<string, WarpPortalEventObject> m_warpPortalDic = [];
    private SceneObject? m_areaPrefab;
    private AreaNaming? m_areaNaming;
    private AreaEntrance? m_areaEntrance;
    private bool m_listensToQuests;

    public CSVDataFile<AreaData> AreaDataFile => m_areaDataFile;

    public List<Area> AreaList => m_areaList;

    public IReadOnlyDictionary<string, WarpPortalEventObject> WarpPortalDic => m_warpPortalDic;

    public AreaNaming? AreaNaming => m_areaNaming;

    public AreaEntrance? AreaEntrance => m_areaEntrance;

    protected override void OnCreate()
    {
        m_areaDataFile = new CSVDataFile<AreaData>();
        m_areaList = [];
        m_warpPortalDic = [];
        m_recommendPath = [];
        m_areaPathList = [];
        m_zonePathListFromCurArea = [];
        m_areaPrefab = GameResourceManager.LoadAsset<SceneObject>(AREA_PREFAB_PATH);
        m_areaNaming = GetComponent<AreaNaming>();
        m_areaEntrance = new AreaEntrance();
    }

    protected override void OnDestroy()
    {
        m_areaEntrance?.Dispose();
        StopListeningToQuests();
    }

    public List<Area> GetAreaList() => m_areaList;

    public SceneObject CreateAreaGroup()
    {
        m_areas = new SceneObject(AREA_GROUP_NAME);
        return m_areas;
    }

    public void ClearAreas()
    {
        m_areaDataFile.Clear();
        m_warpPortalDic.Clear();
        m_areaColliders = null;
        m_portalGroup = null;
        m_areaList.Clear();
        m_recommendPath.Clear();
        m_areaPathList.Clear();
        m_zonePathListFromCurArea.Clear();
        m_curPathArea = null;
        m_areaEntrance?.Clear();
        StopListeningToQuests();
    }

    /// <summary>Builds the map's areas; in battle scenes this comes before zones, map objects and map events.</summary>
    public void LoadAreas(SceneData sceneData)
    {
        m_areaDataFile.Load(SceneData.MAP_DATA_FOLDER, sceneData.MapObjectFile + AREA_FILE_SUFFIX);
        CollectWarpPortals();
        var colliders = SceneObject.Find(AREA_COLLIDERS_GROUP_NAME);
        m_areaColliders = colliders.IsAlive() ? colliders : null;
        foreach (var (_, row) in m_areaDataFile)
            AddArea(row);
        foreach (var portal in m_warpPortalDic.Values)
            portal.SetActiveEffect(!portal.m_isAreaEndPortal);
        ListenToQuests();
        SetRecommendPathToPathList();
    }

    private void CollectWarpPortals()
    {
        var found = SceneObject.Find(AREA_PORTAL_GROUP_NAME);
        m_portalGroup = found.IsAlive() ? found : null;
        if (!m_portalGroup.IsAlive())
            return;
        var group = m_portalGroup!.Transform;
        for (int i = 0; i < group.ChildCount; i++)
        {
            var child = group.GetChild(i).SceneObject;
            var portal = child.GetComponent<WarpPortalEventObject>();
            if (portal.IsAlive())
                m_warpPortalDic[child.Name] = portal!;
        }
    }

    private void AddArea(AreaData row)
    {
        var areaObject = NewAreaObject();
        row.Position = SceneManager.GetPositionOnMap(row.Position, GROUND_PROBE_HEIGHT);
        areaObject.Transform.Position = row.Position;
        if (m_areas.IsAlive())
            areaObject.Transform.SetParent(m_areas!.Transform, worldPositionStays: true);
        var area = areaObject.GetComponent<Area>() ?? areaObject.AddComponent<Area>();
        area.Init(row);
        AdoptColliders(area, row);
        LinkWarpPortals(area, row);
        m_areaList.Add(area);
        if (row.PathOrder > 0)
            m_recommendPath[row.PathOrder] = area;
        row.m_areaObject = areaObject;
    }

    /// <summary>A copy of the area template, or a bare object carrying an area when the template is missing.</summary>
    private SceneObject NewAreaObject()
    {
        if (!m_areaPrefab.IsAlive())
            m_areaPrefab = GameResourceManager.LoadAsset<SceneObject>(AREA_PREFAB_PATH);
        if (m_areaPrefab.IsAlive())
            return EngineObject.Instantiate(m_areaPrefab!);
        var bare = new SceneObject("Area");
        bare.AddComponent<Area>();
        return bare;
    }

    private void AdoptColliders(Area area, AreaData row)
    {
        if (!m_areaColliders.IsAlive() || string.IsNullOrEmpty(row.ColliderGroupName))
            return;
        var group = m_areaColliders!.Transform.Find(row.ColliderGroupName);
        if (group.IsAlive())
            group!.SetParent(area.Transform, worldPositionStays: true);
    }

    /// <summary>The content names an area's warp portals after its collider group: "{group}_Start" and "{group}_End".</summary>
    private void LinkWarpPortals(Area area, AreaData row)
    {
        if (string.IsNullOrEmpty(row.ColliderGroupName))
            return;
        if (m_warpPortalDic.TryGetValue(row.ColliderGroupName + WARP_PORTAL_START_SUFFIX, out var start))
            area.m_startWarpPortal = start;
        if (m_warpPortalDic.TryGetValue(row.ColliderGroupName + WARP_PORTAL_END_SUFFIX, out var end))
            area.m_endWarpPortal = end;
    }

    public Area? GetArea(int id)
    {
        foreach (var area in m_areaList)
            if (area.IsAlive() && area.AreaData?.ID == id)
                return area;
        return null;
    }

    public static bool IsCamp(Area? area) => area.IsAlive() && area!.AreaData?.Type == AreaTypes.Camp;

    public static bool IsCamp(Area? area, E_REALM realm) => IsCamp(area) && realm == Area.GetRealm(area);

    public bool IsCharacterInCamp(CharacterObject character) => IsCamp(GetArea(character.AreaID));

    /// <summary>The map-object row where a character is placed in the area; none for an unknown area or one without a start.</summary>
    public MapObjectData? GetAreaStartPosition(int id)
    {
        var row = GetArea(id)?.AreaData;
        if (row is null || row.StartPositionID < 1)
            return null;
        var mapObjects = MapObjectManager.instance;
        return mapObjects.IsAlive() ? mapObjects!.MapObjectDataFile.Get(row.StartPositionID) : null;
    }

    /// <summary>The start position of the selected realm's camp on that scene, for entering it towards a field boss; 0 without one.</summary>
    public int LoadCampStartPositionID(SceneData sceneData)
    {
        // A file of its own: the rows of the map being played stay as they are.
        var file = new CSVDataFile<AreaData>();
        file.Load(SceneData.MAP_DATA_FOLDER, sceneData.MapObjectFile + AREA_FILE_SUFFIX);
        int realm = UserDataStorage.AccountInfo.Value?.SelectedRealm?.m_Index ?? 0;
        foreach (var (_, row) in file)
            if (row.Type == AreaTypes.Camp && (int)row.Realm == realm)
                return row.StartPositionID;
        return 0;
    }

    /// <summary>The area of the walked path nearest to the point in a straight line; the first of equals wins.</summary>
    public Area? GetNearestArea(float x, float y, float z) => NearestInPathList(new Vector3(x, y, z));

    public void AttachZoneToArea(ZoneData zoneData, int areaID)
    {
        zoneData.AreaID = areaID;
        var area = GetArea(areaID);
        var zone = zoneData.m_zoneObject;
        if (!area.IsAlive() || !zone.IsAlive())
            return;
        zone!.Transform.SetParent(area!.Transform, worldPositionStays: true);
        area.AttachZone(zone);
    }

    public void DetachZoneFromArea(ZoneData zoneData)
    {
        var zone = zoneData.m_zoneObject;
        if (zoneData.AreaID != -1 && zone.IsAlive())
        {
            var area = GetArea(zoneData.AreaID);
            if (area.IsAlive())
                area!.DetachZone(zone!);
            var group = ZoneManager.instance?.ZoneGroup;
            if (group.IsAlive())
                zone!.Transform.SetParent(group!.Transform, worldPositionStays: true);
        }
        zoneData.AreaID = -1;
    }

    private void ListenToQuests()
    {
        var quests = QuestManager.instance;
        if (!quests.IsAlive())
            return;
        SourceValueManager<int>.Bind(UpdateAreaWarpPortal, quests!.CompletedMainQuestGroupIndex, true);
        m_listensToQuests = true;
    }

    private void StopListeningToQuests()
    {
        if (!m_listensToQuests)
            return;
        SourceValueManager<int>.Unbind(UpdateAreaWarpPortal);
        m_listensToQuests = false;
    }

    /// <summary>Opens each area's end portal once the completed main-quest group reaches the area's quest.</summary>
    public void UpdateAreaWarpPortal(int questIndex, ParameterType _)
    {
        foreach (var area in m_areaList)
        {
            if (!area.IsAlive() || !area.m_endWarpPortal.IsAlive() || area.AreaData is not { } row)
                continue;
            area.m_endWarpPortal!.SetActiveEffect(questIndex >= row.MainQuestID);
        }
    }
}
