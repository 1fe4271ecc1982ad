using System.Numerics;
using Hearth;
using Hearth.Graph;
using Hearth.Rendering;
using Hearth.UI;

namespace Ostrel;

/// <summary>
/// The field screen's small map: the map picture within range of the player, kept north-up around the player, with
/// markers for monsters, other players and bots, the followed quest's goal and the field boss, a glow in the colour
/// of the player's area, and the area's name. A tap opens the field map; a long press opens the world map.
/// </summary>
[Authored]
public partial class UI_Radar : UIBase
{
    public enum MarkerType
    {
        Monster = 0,
        NetworkPlayer_Friend = 1,
        NetworkPlayer_Enemy = 2,
        NetworkPlayer_Party = 3,
        Quest = 4,
        FieldBoss = 5,
        Max = 6,
    }

    public enum BattleIconTypes
    {
        Battle = 0,
        Caution = 1,
        Limited = 2,
        Safety = 3,
        Max = 4,
    }

    public enum AreaEffectTypes
    {
        ToBattleArea = 0,
        ToSafetyArea = 1,
    }

    /// <summary>One marker: its offset from the radar's centre in radar units, and its true distance in metres.</summary>
    public struct Marker
    {
        public MarkerType Type;
        public Vector2 Position;
        public float Distance;
    }

    /// <summary>A marker type's picture, and the metres beyond which it is not shown (0 or less: no limit).</summary>
    [Authored]
    public struct MarkerConfig
    {
        public Sprite? Sprite;
        public float MaxCullDistance;
    }

    /// <summary>Metres within which the field boss makes the glow blink red.</summary>
    public const float FIELD_BOSS_WARNING_DISTANCE = 50f;

    /// <summary>Seconds between marker updates.</summary>
    public const float UPDATE_INTERVAL = 0.1f;

    /// <summary>Seconds a press must last to open the world map.</summary>
    public const float LONG_PRESS_SECONDS = 0.5f;

    /// <summary>The glow's alpha where nothing threatens.</summary>
    private const float CALM_ALPHA = 0.3f;

    public Button? m_Button;
    public Image? m_ImageMap;
    public RectTransform? m_MapImageRect;
    public Image? m_MarkerPlayer;
    public Image? m_MarkerSight;
    public Image? m_MarkerTemplate;
    public RectTransform? m_MarkerPool_NetworkPlayer;
    public RectTransform? m_MarkerPool_Monster;
    public RectTransform? m_MarkerPool_Quest;
    public RectTransform? m_MarkerPool_FieldBoss;
    public float m_MarkerScale_NetworkPlayer = 1f;
    public float m_MarkerScale_Monster = 1f;
    public float m_MarkerScale_Quest = 1f;
    public float m_MarkerScale_FieldBoss = 1f;
    public float m_MaxDistance = 80f;
    public MarkerConfig[] m_MarkerConfig = new MarkerConfig[(int)MarkerType.Max];
    public Image? m_warningImage;
    public UIEffectLoader?[] m_areaEffect = new UIEffectLoader?[2];
    public UI_RadarAreaName? m_RadarAreaName;

    [NotAuthored] public CharacterObject? m_Player;
    private float m_HalfWidth;
    private Vector2 m_RadarMapImageSize;
    private List<Marker>[] m_Markers = [];
    private List<Image>[] m_CurrentUsingMarkers = [];
    private readonly Dictionary<MarkerType, Queue<Image>> m_MarkerPool = [];
    private readonly List<CharacterObject> m_NetPlayers = [];
    private Area? m_preArea;
    private bool m_isSetUp;
    private FrameTask? m_markerTask;
    private FrameTask? m_worldMapTask;

    public IReadOnlyList<CharacterObject> NetPlayers => m_NetPlayers;

    public IReadOnlyList<Marker> GetMarkers(MarkerType type) => m_Markers.Length > (int)type ? m_Markers[(int)type] : [];

    public override void OnAwake()
    {
        CharacterManager.OnCharacterCreated += OnCharacterCreated;
        CharacterManager.OnCharacterRemoved += OnCharacterRemoved;
        if (m_Button.IsAlive())
            m_Button!.OnClick.AddListener(btn_Click);
    }

    protected override void OnDestroy()
    {
        CharacterManager.OnCharacterCreated -= OnCharacterCreated;
        CharacterManager.OnCharacterRemoved -= OnCharacterRemoved;
        if (m_Button.IsAlive())
            m_Button!.OnClick.RemoveAllListeners();
    }

    /// <summary>
    /// Shown in every kind of field and in realm battles. The contested field is a field of its own kind, and its
    /// radar's long press is the way from there to the world map.
    /// </summary>
    protected override void Start()
    {
        var scenes = SceneManager.instance;
        if (!scenes.IsAlive() || !(scenes!.IsFieldTypeScene() || scenes.IsRvRScene()))
        {
            SceneObject.SetActive(false);
            Enabled = false;
            return;
        }
        m_HalfWidth = m_MapImageRect.IsAlive() ? m_MapImageRect!.Rect.Width / 2f : 0f;
        m_Player = CharacterManager.Player;
        LoadMapImage(scenes);
        m_Markers = new List<Marker>[(int)MarkerType.Max];
        m_CurrentUsingMarkers = new List<Image>[(int)MarkerType.Max];
        for (int i = 0; i < (int)MarkerType.Max; i++)
        {
            m_Markers[i] = [];
            m_CurrentUsingMarkers[i] = [];
        }
        FillPool();
        foreach (var character in CharacterManager.CharacterObjectList)
            if (!ReferenceEquals(character, m_Player))
                OnCharacterCreated(character);
        m_isSetUp = true;
    }

    /// <summary>The scene's map picture, scaled so that the radar's range spans half its width.</summary>
    private void LoadMapImage(SceneManager scenes)
    {
        if (!m_ImageMap.IsAlive())
            return;
        var resources = GameResourceManager.instance;
        if (resources.IsAlive() && scenes.m_curSceneData is { } scene)
            m_ImageMap!.Sprite = resources!.GetSpriteFromPool(scene.MapImageName, m_ImageMap.SceneObject);
        var scale = scenes.GetMinimapImageScale(m_MaxDistance);
        m_ImageMap!.Transform.LocalScale = new Vector3(scale.X, scale.Y, 1f);
        var size = m_ImageMap.RectTransform.Rect.Size;
        m_RadarMapImageSize = new Vector2(scale.X * size.X, scale.Y * size.Y);
    }

    /// <summary>Ten hidden markers of each type, made up front so that play reuses them.</summary>
    private void FillPool()
    {
        MarkerType[] order = [MarkerType.Quest, MarkerType.Monster, MarkerType.NetworkPlayer_Enemy, MarkerType.NetworkPlayer_Friend,
            MarkerType.NetworkPlayer_Party, MarkerType.FieldBoss];
        for (int i = 0; i < 10; i++)
            foreach (var type in order)
            {
                var marker = CreateMarker(type);
                if (marker.IsAlive())
                    ReturnMarker(type, marker!);
            }
    }

    protected override void OnEnable()
    {
        m_markerTask = StartTask(CO_UpdateMarker());
    }

    protected override void OnDisable()
    {
        StopTask(m_markerTask);
        m_markerTask = null;
    }

    private System.Collections.IEnumerator CO_UpdateMarker()
    {
        yield return new WaitSeconds(UPDATE_INTERVAL);
        while (!m_isSetUp)
            yield return null;
        while (true)
        {
            UpdateMarker();
            UpdateImageWarning();
            yield return new WaitSeconds(UPDATE_INTERVAL);
        }
    }

    public void OnCharacterCreated(CharacterObject character)
    {
        if (character.m_characterType == CharacterTypes.NetPlayer && !m_NetPlayers.Contains(character))
            m_NetPlayers.Add(character);
    }

    public void OnCharacterRemoved(CharacterObject character)
    {
        if (character.m_characterType == CharacterTypes.NetPlayer)
            m_NetPlayers.Remove(character);
    }

    /// <summary>The player arrow and sight follow the headings, and the picture slides under the player, every frame.</summary>
    protected override void LateUpdate()
    {
        var player = m_Player;
        if (!player.IsAlive() || !m_MarkerPlayer.IsAlive() || !m_MarkerSight.IsAlive() || !m_ImageMap.IsAlive())
            return;
        m_MarkerPlayer!.Transform.LocalRotation = ScreenRotation(player!.Transform.EulerAngles.Y);
        var camera = Camera.Main;
        if (camera.IsAlive())
            m_MarkerSight!.Transform.LocalRotation = ScreenRotation(camera!.Transform.EulerAngles.Y);
        var scenes = SceneManager.instance;
        if (scenes.IsAlive())
        {
            var offset = scenes!.GetMinimapImageOffset(player.Transform.Position, m_RadarMapImageSize);
            m_ImageMap!.RectTransform.AnchoredPosition3D = new Vector3(offset, 0f);
        }
    }

    private static Quaternion ScreenRotation(float headingDegrees) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -headingDegrees * MathF.PI / 180f);

    public void btn_Click()
    {
        var ui = UIManager.instance;
        if (!ui.IsAlive())
            return;
        ui!.RaiseOpenUi(FIELD_MAP_POPUP_OBJECT_NAME);
        var loaded = ui.GetLoadedUI<UI_FieldMap_Popup>();
        if (loaded.IsAlive())
            loaded!.SceneObject.SetActive(true);
        else
            ui.NewAsync(FIELD_MAP_POPUP_NAME, null);
    }

    public void btn_PointerDown()
    {
        StopTask(m_worldMapTask);
        m_worldMapTask = StartTask(CO_OpenWorldMap());
    }

    public void btn_PointerUp()
    {
        StopTask(m_worldMapTask);
        m_worldMapTask = null;
    }

    private const string FIELD_MAP_POPUP_NAME = "UI_FieldMap_Popup";
    private const string FIELD_MAP_POPUP_OBJECT_NAME = FIELD_MAP_POPUP_NAME + "(Clone)";

    private System.Collections.IEnumerator CO_OpenWorldMap()
    {
        yield return new WaitSeconds(LONG_PRESS_SECONDS);
        m_worldMapTask = null;
        var ui = UIManager.instance;
        if (ui.IsAlive())
            ui!.NewAsync<UI_WorldMap>(null);
    }

    /// <summary>Blinks twice a second and more: for danger close by.</summary>
    public static float GetAlphaHigFrequancy() => 0.4f + 0.2f * MathF.Cos(8f * Time.GameTime);

    public static float GetAlphaLowFrequancy() => 0.4f + 0.2f * MathF.Cos(4f * Time.GameTime);

    /// <summary>Orders zones by their straight-line distance from a point.</summary>
    public sealed class Comparer_ZoneDistance(Vector3 position) : IComparer<Zone>
    {
        public Vector3 m_Position = position;

        public int Compare(Zone? x, Zone? y) =>
            Distance(x).CompareTo(Distance(y));

        private float Distance(Zone? zone) => zone.IsAlive() ? Vector3.Distance(zone!.Transform.Position, m_Position) : float.MaxValue;
    }
}
