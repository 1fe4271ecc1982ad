using System.Numerics;
using Hearth;
using Hearth.Graph;
using Hearth.Tweening;
using Hearth.UI;

namespace Ostrel;

/// <summary>
/// The field's panel of nearby players: a slot per character it is given, whose names show for two seconds when a
/// slot is pressed. Which characters it takes, and how a slot is set up, depend on the kind of scene; only fields
/// take any.
/// </summary>
public class UI_PartyStatus : UIBase
{
    public const float NAME_SHOW_SECONDS = 2f;

    /// <summary>Where the panel stands in a kind of scene.</summary>
    [Authored]
    public class UiPosition
    {
        public SceneData.SceneType Type;
        public Vector3 Position;
    }

    [OptionalReference] public GridLayout? m_partyStatusGrid;
    [OptionalReference] public UI_PartyStatusItem? m_partyStatusItemPrefab;
    public UiPosition[] m_positions = [];

    [NotAuthored] public bool m_isOn;
    private readonly List<UI_PartyStatusItem> m_partyStatusItems = [];
    private readonly List<SceneObject> m_nameAreas = [];
    private readonly Dictionary<SceneData.SceneType, Func<CharacterObject, bool>> m_conditionToCreate = [];
    private readonly Dictionary<SceneData.SceneType, Action<UI_PartyStatusItem>> m_methodToUiSetting = [];
    private Tween? m_autoToggle;

    public IReadOnlyList<UI_PartyStatusItem> PartyStatusItems => m_partyStatusItems;

    /// <summary>
    /// The rules are in place from the start: the container that feeds the panel is enabled before the panel's own
    /// hooks run, and a party already formed must get its slots at once.
    /// </summary>
    public UI_PartyStatus()
    {
        m_conditionToCreate[SceneData.SceneType.Field] = static character => character.m_characterType == CharacterTypes.NetPlayer;
        m_methodToUiSetting[SceneData.SceneType.Field] = SetUpForField;
    }

    protected override void Start()
    {
        if (CurrentSceneType is not { } type || Array.Find(m_positions, p => p.Type == type) is not { } position)
            return;
        if (Transform is RectTransform rect && rect.IsAlive())
            rect.AnchoredPosition = new Vector2(position.Position.X, position.Position.Y);
    }

    protected override void OnDestroy() => m_autoToggle?.Kill();

    private static SceneData.SceneType? CurrentSceneType
    {
        get
        {
            SceneManager? scenes = SceneManager.instance;
            return scenes.IsAlive() ? scenes.m_curSceneData?.Type : null;
        }
    }

    public void AddCharacter(CharacterObject character)
    {
        if (CurrentSceneType is not { } type || !m_conditionToCreate.TryGetValue(type, out var test) || !test(character))
            return;
        if (!m_partyStatusItemPrefab.IsAlive() || !m_partyStatusGrid.IsAlive())
            return;
        SceneObject copy = EngineObject.Instantiate(m_partyStatusItemPrefab.SceneObject, m_partyStatusGrid.Transform, worldPositionStays: false);
        copy.SetActive(true);
        UI_PartyStatusItem? slot = copy.GetComponent<UI_PartyStatusItem>();
        if (!slot.IsAlive())
            return;
        slot.SetData(character);
        if (slot.m_nameArea.IsAlive())
            m_nameAreas.Add(slot.m_nameArea);
        if (m_methodToUiSetting.TryGetValue(type, out var setUp))
            setUp(slot);
        m_partyStatusItems.Add(slot);
    }

    private void SetUpForField(UI_PartyStatusItem slot)
    {
        if (slot.m_nameArea.IsAlive())
            slot.m_nameArea.SetActive(m_isOn);
        Button? button = slot.SceneObject.GetComponentInChildren<Button>(true);
        if (button.IsAlive())
            button.OnClick.AddListener(ToggleNameAreas);
    }

    public void RemoveCharacter(CharacterObject character)
    {
        UI_PartyStatusItem? slot = m_partyStatusItems.Find(item => item.IsAlive() && item.Character == character);
        if (slot is not null)
            RemoveSlot(slot);
    }

    /// <summary>Takes a slot away, one whose character is already gone too.</summary>
    public void RemoveSlot(UI_PartyStatusItem slot)
    {
        if (!m_partyStatusItems.Remove(slot))
            return;
        if (slot.m_nameArea.IsAlive())
            m_nameAreas.Remove(slot.m_nameArea);
        EngineObject.Destroy(slot.SceneObject);
    }

    /// <summary>Names shown hide themselves again after two seconds.</summary>
    public void ToggleNameAreas()
    {
        m_isOn = !m_isOn;
        foreach (SceneObject area in m_nameAreas)
        {
            if (area.IsAlive())
                area.SetActive(m_isOn);
        }
        m_autoToggle?.Kill();
        m_autoToggle = null;
        if (m_isOn)
            m_autoToggle = Tweens.Sequence().AppendInterval(NAME_SHOW_SECONDS).SetTarget(this).OnComplete(ToggleNameAreas);
    }
}
