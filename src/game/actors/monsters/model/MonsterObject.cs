using Hearth;
using Hearth.Navigation;
using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>
/// The actor component of a monster placed on a field: made from its placement and table row, it speaks its lines in
/// the field chat, shows the fury rim light and plays its spawn effect. Information the server sends while it is
/// dying is held back and replayed once its scene object is deactivated.
/// </summary>
public partial class MonsterObject : LivingObject, IVisibleListner
{
    /// <summary>The largest distance to the local player at which the monster's lines are shown.</summary>
    public const float MOB_VOICE_DISTANCE = 15.0f;

    // A field boss's agent is much narrower than its body, so that it reaches players who stand against it.
    private const float FIELD_BOSS_AGENT_RADIUS_RATIO = 0.2f;

    public MapObjectData? m_mapObjectData;

    /// <summary>The field object index; 0 while pooled.</summary>
    public uint m_fieldMobIDInServer;

    public Zone? m_zone;

    public RendererController? m_rendererController;
    public VisibleController? visibleController;
    public MobMessageData? m_messageData;
    public bool m_isFuryEffect;
    private RimEffectPropertyAdapter? m_hitEffectPropertyAdapter;
    private bool m_hitEffectAdapterSearched;
    private readonly List<MobInfoReservePacket> m_mobInfoReservePacket = [];

    /// <summary>Information held back while the monster plays its death.</summary>
    public sealed class MobInfoReservePacket(bool spawn, MobInfo mobInfo)
    {
        public bool spawn = spawn;
        public MobInfo mobInfo = mobInfo;
    }

    public MonsterObjectData? MonsterData { get; set; }

    public MapObjectData? MapObjectInfoData => m_mapObjectData;

    public IReadOnlyList<MobInfoReservePacket> ReservePackets => m_mobInfoReservePacket;

    public override UserTypes UserType => UserTypes.NonUser;

    public override LivingObjectTypes LivingObjectType => LivingObjectTypes.Monster;

    public override E_REALM Realm => (E_REALM)(MonsterData?.Record?.Realm ?? 0);

    /// <summary>The monster's display name from its data; the scene object's name until it has data.</summary>
    public override string Name
    {
        get => MonsterData is { } data ? data.Name : base.Name;
        set => base.Name = value;
    }

    public void SetMapObjectData(MapObjectData? mapObjectData) => m_mapObjectData = mapObjectData;

    /// <summary>A monster that gets a target when it had none says its chase line first.</summary>
    public override LivingObject? TargetObject
    {
        get => m_TargetObject;
        set
        {
            if (!m_TargetObject.IsAlive() && value.IsAlive())
                ShowPhaseMessage(AIStateTypes.Chase);
            m_TargetObject = value;
        }
    }

    public override void InitData(LivingObjectData data, bool updateChangeLevel)
    {
        base.InitData(data, updateChangeLevel);
        MonsterData = data as MonsterObjectData;
        float scale = MonsterData?.Record?.Scale ?? 1f;
        Transform.LocalScale = new System.Numerics.Vector3(scale, scale, scale);
        m_messageData = MobMessageDataTable.instance.Get(data.ID);
    }

    public override void Clear()
    {
        base.Clear();
        if (this.IsAlive())
            EndMaterialAllEffects();
    }

    public override void MaterialChanged()
    {
    }

    public void OnInvisible()
    {
    }

    public void OnVisible()
    {
    }

    /// <summary>Activates or deactivates the scene object; an activated one checks at once whether it is in view.</summary>
    public void SetActive(bool active)
    {
        SceneObject.SetActive(active);
        if (active && visibleController.IsAlive())
            visibleController.BecameVisible();
    }

    protected override void Start()
    {
        var controller = GetComponentInChildren<RendererController>();
        if (controller.IsAlive())
        {
            m_rendererController = controller;
            m_rendererArray = controller.GetComponentsInChildren<Hearth.Rendering.Renderer>(includeInactive: false);
            controller.SetRendererArray(m_rendererArray, null);
            visibleController = controller.SetVisibleController(this, m_LODGroup);
            ConnectColliders();
        }
        else
        {
            base.Start();
            UpdateRenderer();
        }
        RestartAgent();
    }

    private void RestartAgent()
    {
        var agent = GetComponent<NavMeshAgent>();
        if (!agent.IsAlive())
            return;
        agent.Enabled = false;
        agent.Enabled = true;
        if (MonsterData?.Record?.Type == E_MOB_TYPE.FIELD_BOSS && m_Controllers?.NController is { } controller && controller.IsAlive())
            agent.Radius = FIELD_BOSS_AGENT_RADIUS_RATIO * controller.m_originalColliderRadius;
    }

    /// <summary>Replays what the server sent during the death, now that the monster is out of the scene.</summary>
    protected override void OnDisable()
    {
        if (m_mobInfoReservePacket.Count == 0)
            return;
        var manager = MonsterManager.instance;
        if (manager.IsAlive())
            foreach (var reserved in m_mobInfoReservePacket)
                manager.RunReservePacket(reserved.spawn, reserved.mobInfo);
        m_mobInfoReservePacket.Clear();
    }

    public void UpdateRenderer()
    {
        if (m_rendererController.IsAlive() && m_rendererArray is not null)
            m_rendererController.SetRendererArray(m_rendererArray, null);
    }

    public void AddMobInfoReservePacket(bool spawn, MobInfo info) => m_mobInfoReservePacket.Add(new MobInfoReservePacket(spawn, info));

    /// <summary>Shows the monster again when the stage is still being played: it respawns with its spawn effect.</summary>
    public void SpawnMonster(MapEventData? mapEventData)
    {
        var scenes = SceneManager.instance;
        if (!scenes.IsAlive() || scenes.m_stageState != SceneManager.StageState.Playing)
            return;
        SetActive(true);
        SetAiState(AIStateTypes.Respawn);
        if (m_Controllers?.NController is { } controller && controller.IsAlive())
            controller.m_stateChangedAsPresetByClient = false;
        StartSpawnEffect();
    }

    public void DieMonster(MapEventData? mapEventData) => SetAiState(AIStateTypes.Die);

    public void StartSpawnEffect()
    {
        var effect = MonsterData?.Record?.CreateEffect;
        if (string.IsNullOrEmpty(effect))
            return;
        EffectManager.CreateEffectAsync(effect, this, Transform, false, false, false, null, LOAD_PRIORITY.EFFECT);
    }

    public AIStateTypes AiState => m_Controllers?.NController is { } controller && controller.IsAlive() ? controller.m_aiState : AIStateTypes.None;

    public void SetAiState(AIStateTypes state) =>
        m_Controllers?.LivingObjectUtilityController?.SetAiState(state, false, false);
}
