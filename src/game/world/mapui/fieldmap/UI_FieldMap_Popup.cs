/*
 * Builds the map screen once in OnAwake and then keeps it current at two speeds. Update follows
 * the player and the selection every frame, while a task started on show runs the marker pass
 * every half second until OnDisable stops it. World positions become map positions through
 * ToMapPoint, and the marker passes share the mark lists, the route point dictionary and the
 * selection fields. The m_built flag keeps OnEnable idle until OnAwake has finished. Packet events
 * and the calls in OnDestroy that drop them must stay paired.
 */
using System.Numerics;
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>
/// The full-screen map of the field the player is in: the player and the trail of its recent positions, other players
/// and bots, elite monsters and a living field boss, NPCs, portals, the camp, the tracked quest's goal, the areas with
/// their route points, conquest areas and intruder zones, a selection marker and a destination flag, over the field's
/// map picture. Beside it a tabbed list of players, quests, portals, monsters and NPCs. Closing only hides it.
/// </summary>
public partial class UI_FieldMap_Popup : UIBase, IPointerClickHandler
{
    public const float MAP_IMAGE_SIZE_WIDTH = 800.0f;
    public const float MAP_IMAGE_SIZE_HEIGHT = 480.0f;

    /// <summary>The size of the map picture in map units; every world-to-map conversion passes it.</summary>
    public static readonly Vector2 MAP_IMAGE_SIZE = new(MAP_IMAGE_SIZE_WIDTH, MAP_IMAGE_SIZE_HEIGHT);

    public const string ROUTE_POINT_PREFAB = "UI/Prefab/UI_RoutePoint";
    public const string MOVED_POINT_PREFAB = "UI/Prefab/" + SystemDefine.MINIMAP_MOVEDPOINT_PREFAB;

    /// <summary>
    /// Seconds between two marker passes, so about two passes a second while the map is shown.
    /// </summary>
    private const float MARKER_REFRESH_SECONDS = 0.5f;
    private const float GROUND_PROBE_HEIGHT = 200f;

    /// <summary>
    /// The values serve as keys of the marker dictionaries and choose the sprite in GetIcon. A new
    /// type needs a case there too, or it gets no sprite.
    /// </summary>
    public enum MarkerTypes
    {
        Player = 0,
        EliteMonster = 1,
        FieldBossMonster = 2,
        PortalDungeonOn = 3,
        PortalDungeonOff = 4,
        PortalFieldOn = 5,
        PortalFieldOff = 6,
        Quest = 7,
        NPC = 8,
        NetworkPlayer = 9,
        NetworkPlayerFriend = 10,
        NetworkPlayerEnemy = 11,
        NetworkPlayerRevengeTarget = 12,
        NetworkPlayerPartyMember = 13,
        SelectArea = 14,
        SelectArrow = 15,
        Camp = 16,
        ConflictConquestArea = 17,
        ConflictConquestBase = 18,
    }

    /// <summary>
    /// The numbers are the tab indexes: m_Selected_TabIndex is compared with them and also written
    /// to the tab control, so their order must match the tabs on screen.
    /// </summary>
    public enum TabTypes
    {
        User = 0,
        Quest = 1,
        Portal = 2,
        Monster = 3,
        NPC = 4,
    }

    /// <summary>One sprite per marker type; the plain kind of other players has none.</summary>
    [Authored]
    public class PropertyCollection_Icon
    {
        public Sprite? m_Player;
        public Sprite? m_EliteMonster;
        public Sprite? m_FieldBossMonster;
        public Sprite? m_PortalDungeonOn;
        public Sprite? m_PortalDungeonOff;
        public Sprite? m_PortalFieldOn;
        public Sprite? m_PortalFieldOff;
        public Sprite? m_Quest;
        public Sprite? m_NPC;
        public Sprite? m_NetworkPlayerFriend;
        public Sprite? m_NetworkPlayerEnemy;
        public Sprite? m_NetworkPlayerRevengeTarget;
        public Sprite? m_NetworkPlayerPartyMember;
        public Sprite? m_SelectArea;
        public Sprite? m_SelectArrow;
        public Sprite? m_Camp;
        public Sprite? m_ConflictConquestArea;
        public Sprite? m_ConflictConquestBase;

        /// <summary>
        /// Returns null for a type without a case as well as for a sprite that was not assigned, so
        /// callers must be ready for null.
        /// </summary>
        public Sprite? GetIcon(MarkerTypes type) => type switch
        {
            MarkerTypes.Player => m_Player,
            MarkerTypes.EliteMonster => m_EliteMonster,
            MarkerTypes.FieldBossMonster => m_FieldBossMonster,
            MarkerTypes.PortalDungeonOn => m_PortalDungeonOn,
            MarkerTypes.PortalDungeonOff => m_PortalDungeonOff,
            MarkerTypes.PortalFieldOn => m_PortalFieldOn,
            MarkerTypes.PortalFieldOff => m_PortalFieldOff,
            MarkerTypes.Quest => m_Quest,
            MarkerTypes.NPC => m_NPC,
            MarkerTypes.NetworkPlayerFriend => m_NetworkPlayerFriend,
            MarkerTypes.NetworkPlayerEnemy => m_NetworkPlayerEnemy,
            MarkerTypes.NetworkPlayerRevengeTarget => m_NetworkPlayerRevengeTarget,
            MarkerTypes.NetworkPlayerPartyMember => m_NetworkPlayerPartyMember,
            MarkerTypes.SelectArea => m_SelectArea,
            MarkerTypes.SelectArrow => m_SelectArrow,
            MarkerTypes.Camp => m_Camp,
            MarkerTypes.ConflictConquestArea => m_ConflictConquestArea,
            MarkerTypes.ConflictConquestBase => m_ConflictConquestBase,
            _ => null,
        };
    }

    public Label? m_TextMapName;
    public Label? m_TextDifficult;
    public Label? m_FieldPoint;
    public Image? m_ImageMap;
    public RectTransform? m_MarkerPool;
    public RectTransform? m_areaPoints;
    public RectTransform? m_Lines;
    public RectTransform? m_movedPoints;
    public Image? m_MarkerPrefab;
    public Image? m_MarkerPlayer;
    public Image? m_MarkerFlag;
    public Image? m_MarkerSelected;
    public SceneObject? m_MarkerEnemyAppear;
    public UI_ScrollViewTemplate? m_ScrollView;
    public UI_Tab? m_Tab;
    public PropertyCollection_Icon m_Icons = new();

    [NotAuthored] public List<UI_FieldObjectListItem?> m_FieldObjectItems = [];

    /// <summary>
    /// Set from CharacterManager.Player in OnAwake. It can be null or no longer alive, so test it
    /// with IsAlive before each use.
    /// </summary>
    [NotAuthored] public CharacterObject? m_MapObject_Player;
    /// <summary>
    /// Emptied and refilled by its marker pass, like the monster, portal and quest lists, so an
    /// entry kept from outside may no longer be in the list after the next pass.
    /// </summary>
    [NotAuthored] public List<MapObjectMark> m_MapObject_NPC = [];
    [NotAuthored] public List<MapObjectMark> m_MapObject_Monster = [];
    [NotAuthored] public List<MapObjectMark> m_MapObject_Portal = [];
    [NotAuthored] public List<Ostrel.DataTypes.Tuple<MapObjectMark, QuestData>> m_MapObject_Quest = [];
    /// <summary>
    /// Unlike the lists above, this one is not rebuilt by its marker pass, which only reads and
    /// sorts it.
    /// </summary>
    [NotAuthored] public List<MapObjectMark_Player> m_MapObject_NetworkPlayer = [];
    [NotAuthored] public List<MapObjectMark_Player> m_MapObject_NetworkPlayerWithoutNonPartyBots = [];

    private readonly Dictionary<MarkerTypes, List<Image>> m_MarkerUsing = [];
    private readonly Dictionary<MarkerTypes, List<Image>> m_MarkerReserve = [];
    private readonly List<Image> m_movedPointImages = [];
    /// <summary>
    /// Filled once in MakeRoutePoints, keyed by area, so that conflict updates can show or hide the
    /// point of a given area.
    /// </summary>
    private readonly Dictionary<Area, UI_AreaRoutePoint> m_areaPointDic = [];
    /// <summary>
    /// Owned by this screen: it grows and shrinks with the alarmed zones, and removed markers are
    /// destroyed.
    /// </summary>
    private readonly List<SceneObject> m_EnemyAppearMarkerList = [];
    private readonly List<RectTransform> m_DrawZoneList = [];
    private readonly Dictionary<Vector3, string> m_AreaNameAtPosition = [];

    [NotAuthored] public int m_Selected_TabIndex;
    [NotAuthored] public MapObjectMark? m_Selected_Object;
    /// <summary>
    /// Starts at -1 to stand for no selected quest; the quest pass compares it with each quest's
    /// index.
    /// </summary>
    [NotAuthored] public int m_Selected_QuestIndex = -1;
    [NotAuthored] public int m_Selected_TraceTabIndex = -1;
    [NotAuthored] public MapObjectMark? m_Selected_TraceObject;
    [NotAuthored] public int m_Selected_TraceQuestIndex = -1;

    /// <summary>
    /// Holds for one opening: SetOpenInfoFromPortal sets it and OnDisable resets it when the map is
    /// hidden.
    /// </summary>
    [NotAuthored] public bool m_openFromPortal;

    /// <summary>The portal that opened the map; kept for the portal, not read here.</summary>
    [NotAuthored] public WarpPortalEventObject? m_warpPortal;

    /// <summary>Infiltrators farther than this from the player get no marker.</summary>
    [NotAuthored] public float m_InfiltratorCullDistance = 200f;

    /// <summary>
    /// Handle of the running marker task, kept so that it can be stopped on hide and before a
    /// restart.
    /// </summary>
    private FrameTask? m_markerTask;
    private bool m_built;

    public override void OnAwake()
    {
        BuildList();
        LoadMapImage();
        MakeTrail();
        MakeRoutePoints();
        // Takes in the characters and bots that already exist, since events subscribed to later
        // cannot report them.
        TakeExistingPlayers();
        // Must come before DrawAll: the camp depends on the player's realm, and kill and
        // map-change goals on the player's position or navigation agent.
        m_MapObject_Player = CharacterManager.Player;
        Subscribe();
        if (m_Tab.IsAlive())
            m_Tab!.SelectedIndex = m_Selected_TabIndex;
        DrawAll();
        // Comes after DrawAll, because the list shows marks that the draw passes have just
        // collected.
        Tab_OnSelectedIndexChanged(m_Selected_TabIndex);
        PacketFlow.OnSCFieldPoint += UpdateFieldPoint;
        // Set last, so that an OnEnable arriving before this point does not start the task on a
        // half-built screen.
        m_built = true;
    }

    private void LoadMapImage()
    {
        var scenes = SceneManager.instance;
        var resources = GameResourceManager.instance;
        var scene = scenes.IsAlive() ? scenes!.m_curSceneData : null;
        // If anything needed is missing, the image keeps the picture it already has.
        if (scene is null || !m_ImageMap.IsAlive() || !resources.IsAlive() || string.IsNullOrEmpty(scene.MapImageName))
            return;
        var sprite = resources!.GetSpriteFromPool(scene.MapImageName, m_ImageMap!.SceneObject);
        if (sprite is not null)
            m_ImageMap.Sprite = sprite;
    }

    private void MakeTrail()
    {
        var template = GameResourceManager.LoadAsset<SceneObject>(MOVED_POINT_PREFAB);
        if (!template.IsAlive() || !m_movedPoints.IsAlive())
            return;
        var app = GameApp.instance;
        // The number of dots is fixed here for the life of the screen; 20 is used when there is no
        // app object to ask.
        int count = app.IsAlive() ? app!.m_playerPositionMarkCount : 20;
        for (int i = 0; i < count; i++)
        {
            var dot = EngineObject.Instantiate(template!, m_movedPoints);
            // The image may sit on the dot itself or on a child, and the dot's own image is
            // preferred.
            var image = dot.GetComponent<Image>() ?? dot.GetComponentInChildren<Image>(true);
            if (image.IsAlive())
            {
                // Hides the object that carries the image, which may be a child of the dot, so
                // showing it again must go through the image's own object.
                image!.SceneObject.SetActive(false);
                m_movedPointImages.Add(image);
            }
        }
    }

    private void MakeRoutePoints()
    {
        var areas = AreaManager.instance;
        var template = GameResourceManager.LoadAsset<SceneObject>(ROUTE_POINT_PREFAB);
        if (!areas.IsAlive() || !template.IsAlive() || !m_areaPoints.IsAlive())
            return;
        foreach (var area in areas!.GetAreaList())
        {
            if (!area.IsAlive())
                continue;
            var copy = EngineObject.Instantiate(template!, m_areaPoints);
            var point = copy.GetComponent<UI_AreaRoutePoint>();
            if (!point.IsAlive())
                continue;
            // The point stands at the area's stored map position, not at one converted from the
            // world, so it need not match ToMapPoint for the same area.
            if (copy.Transform is RectTransform rect)
                rect.AnchoredPosition = area.MiniMapPos;
            point!.InitAreaPoint(this, area, null);
            // Moves the line to a parent shared by the lines while keeping it where it stands.
            // This has to follow the positioning above, or the line would keep the place from
            // before the move.
            if (point.m_lineImage.IsAlive() && m_Lines.IsAlive())
                point.m_lineImage!.Transform.SetParent(m_Lines, worldPositionStays: true);
            m_areaPointDic[area] = point;
            // Conquest areas start hidden; UpdateMarker_Conflict shows those that belong to the
            // running conflict.
            if (area.Type is AreaTypes.A_Conquest or AreaTypes.B_Conquest)
                copy.SetActive(false);
        }
    }

    private void TakeExistingPlayers()
    {
        // The player's own character is left out, because it has a marker of its own and must not
        // appear among the others.
        foreach (var character in CharacterManager.CharacterObjectList)
            if (character.IsAlive() && !ReferenceEquals(character, CharacterManager.Player))
                OnCharacterCreated(character);
        foreach (var bot in BotManager.instance.Bots.Values)
            if (bot.IsAlive())
                OnBotCreated(bot);
    }

    /// <summary>
    /// Needs the route points and the player to be in place, since the conflict pass switches the
    /// points and several passes read the player.
    /// </summary>
    private void DrawAll()
    {
        UpdateUserPosition();
        UpdateMapInfo();
        UpdateMarker_NPC();
        UpdateMarker_Monster();
        UpdateMarker_Camp();
        UpdateMarker_Portal();
        UpdateMarker_Quest();
        UpdateMarker_Conflict();
        UpdateMarker_InfiltrationAlarm();
    }

    private void UpdateMapInfo()
    {
        var scenes = SceneManager.instance;
        var scene = scenes.IsAlive() ? scenes!.m_curSceneData : null;
        // Without scene data the labels keep the text they have.
        if (scene is null)
            return;
        if (m_TextMapName.IsAlive())
            m_TextMapName!.Text = scene.SceneName;
        if (m_TextDifficult.IsAlive())
        {
            m_TextDifficult!.Text = SceneData.GetDifficultString(scene.Difficult);
            m_TextDifficult.Color = SceneData.GetDifficultColor(scene.Difficult);
        }
    }

    protected override void OnEnable()
    {
        if (m_built)
            OnShown();
    }

    /// <summary>Runs once the screen is built, and again on every later show.</summary>
    private void OnShown()
    {
        // Stops an earlier task first, so that two marker loops never run side by side.
        StopTask(m_markerTask);
        m_markerTask = StartTask(CO_UpdateMarkers());
        RefillShownList();
        // Asks the server for the points; the answer comes back later through UpdateFieldPoint.
        PacketFlow.Send_CS_FieldPoint();
    }

    protected override void OnDisable()
    {
        m_openFromPortal = false;
        StopTask(m_markerTask);
        m_markerTask = null;
        // Zone highlights are destroyed, not hidden, so the next opening starts without any.
        foreach (var highlight in m_DrawZoneList)
            if (highlight.IsAlive())
                EngineObject.Destroy(highlight.SceneObject);
        m_DrawZoneList.Clear();
    }

    private System.Collections.IEnumerator CO_UpdateMarkers()
    {
        // Has no end of its own and relies on StopTask. It updates before it waits, so the markers
        // are fresh as soon as the map is shown.
        while (true)
        {
            UpdateMarker();
            yield return new WaitSeconds(MARKER_REFRESH_SECONDS);
        }
    }

    /// <summary>
    /// Only what must move smoothly is done per frame; the costlier walks over objects are left to
    /// the half-second task.
    /// </summary>
    protected override void Update()
    {
        UpdatePlayer();
        UpdateUserPosition();
        UpdateSelectedMarker();
    }

    protected override void OnDestroy()
    {
        Unsubscribe();
        // The event belongs to PacketFlow and outlives the screen, so without this it would go on
        // calling a destroyed popup.
        PacketFlow.OnSCFieldPoint -= UpdateFieldPoint;
    }

    public override bool OnDownBackButton()
    {
        // False tells the caller that a hidden map did not use the key press; true means the press
        // closed the map.
        if (!SceneObject.ActiveSelf)
            return false;
        SceneObject.SetActive(false);
        return true;
    }

    public void OnClickClose() => SceneObject.SetActive(false);

    public void OnClickWorldMap()
    {
        var ui = UIManager.instance;
        if (ui.IsAlive())
            ui!.NewAsync<UI_WorldMap>(null);
    }

    public void SetOpenInfoFromPortal(WarpPortalEventObject warpPortal)
    {
        m_openFromPortal = true;
        m_warpPortal = warpPortal;
    }

    public void UpdateFieldPoint(uint mapIndex, int fieldPoint, int obtainPoint)
    {
        var scenes = SceneManager.instance;
        var scene = scenes.IsAlive() ? scenes!.m_curSceneData : null;
        // Drops an answer meant for another map. If the player went from map 3 to map 4 while the
        // answer was on its way, the points of map 3 are not shown.
        if (scene is null || mapIndex != (uint)scene.SceneID)
            return;
        FieldPoint = fieldPoint.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The label itself is the store: without one, reading gives an empty text and a written value
    /// is lost.
    /// </summary>
    public string FieldPoint
    {
        get => m_FieldPoint.IsAlive() ? m_FieldPoint!.Text : "";
        set
        {
            if (m_FieldPoint.IsAlive())
                m_FieldPoint!.Text = value;
        }
    }

    /// <summary>
    /// Asks for the nearest area, so the position need not lie inside one. Without an area or its
    /// data row the name is empty.
    /// </summary>
    public string GetAreaNameAtPosition(Vector3 position)
    {
        var areas = AreaManager.instance;
        var area = areas.IsAlive() ? areas!.GetNearestArea(position.X, position.Y, position.Z) : null;
        return area.IsAlive() && area!.AreaData is { } row ? row.AreaName : "";
    }

    /// <summary>Cached by exact position for the screen's lifetime: the sorts ask for every comparison.</summary>
    public string GetAreaNameAtPosition_FromPool(Vector3 position)
    {
        if (m_AreaNameAtPosition.TryGetValue(position, out var name))
            return name;
        name = GetAreaNameAtPosition(position);
        // An empty name is stored like any other, so a position is looked up just once.
        m_AreaNameAtPosition[position] = name;
        return name;
    }

    /// <summary>A world position's point on the map picture.</summary>
    public static Vector2 ToMapPoint(Vector3 position)
    {
        var scenes = SceneManager.instance;
        // Without a scene manager the result is the zero point, which callers cannot tell from a
        // real position.
        return scenes.IsAlive() ? scenes!.GetMinimapPosition(position, MAP_IMAGE_SIZE) : Vector2.Zero;
    }
}
