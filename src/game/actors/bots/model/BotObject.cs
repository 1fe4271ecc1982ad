using System.Numerics;
using Hearth;
using Hearth.Navigation;
using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>
/// The actor component of a bot the game server spawned: a companion or opponent driven by a bot AI controller, with
/// the look its table row gives it, its spawn effect and the zone it stands in.
/// </summary>
public class BotObject : LivingObject, IVisibleListner
{
    private const string SKINNED_MESH_PATH = "Object/Model/SkinnedMesh";

    public RendererController? m_RendererController;
    public VisibleController? m_VisibleController;
    private RimEffectPropertyAdapter? m_hitEffectPropertyAdapter;

    /// <summary>The bot's data; the same object as <see cref="LivingObject.LivingData"/>.</summary>
    public BotObjectData? BotData { get; private set; }

    /// <summary>The zone the bot stands in, or null; kept by the zones as the bot enters and leaves them.</summary>
    public Zone? Zone { get; set; }

    public override string Name
    {
        get => BotData?.Record is { } record ? record.Name : base.Name;
        set => base.Name = value;
    }

    public override E_REALM Realm => (E_REALM)(BotData?.Record?.Realm ?? 0);

    public override UserTypes UserType => UserTypes.NonUser;

    public override LivingObjectTypes LivingObjectType => LivingObjectTypes.Bot;

    /// <summary>The rim-light adapter of the model's mesh, found on first use; null while the model has no such mesh.</summary>
    public RimEffectPropertyAdapter? HitEffectAdapter
    {
        get
        {
            if (m_hitEffectPropertyAdapter.IsAlive())
                return m_hitEffectPropertyAdapter;
            var mesh = Transform.Find(SKINNED_MESH_PATH);
            if (!mesh.IsAlive())
                return null;
            var adapter = mesh.SceneObject.GetComponent<RimEffectPropertyAdapter>();
            m_hitEffectPropertyAdapter = adapter.IsAlive() ? adapter : mesh.SceneObject.AddComponent<RimEffectPropertyAdapter>();
            return m_hitEffectPropertyAdapter;
        }
    }

    public override void OnSpawn()
    {
        base.OnSpawn();
        StartSpawnEffect();
    }

    /// <summary>Keeps the bot's data and scales the model by the row's scale.</summary>
    public override void InitData(LivingObjectData data, bool updateChangeLevel)
    {
        base.InitData(data, updateChangeLevel);
        BotData = data as BotObjectData;
        float scale = BotData?.Record?.AppearanceScale ?? 1f;
        Transform.LocalScale = new Vector3(scale, scale, scale);
    }

    public override void Clear()
    {
        base.Clear();
        if (this.IsAlive())
            EndMaterialAllEffects();
    }

    public void StartSpawnEffect()
    {
        var effect = BotData?.Record?.CreateEffect;
        if (string.IsNullOrEmpty(effect))
            return;
        EffectManager.CreateEffectAsync(effect, this, Transform, false, false, false, null, LOAD_PRIORITY.EFFECT);
    }

    /// <summary>Hands the renderers found at start to the renderer controller again.</summary>
    public void UpdateRenderer()
    {
        if (m_RendererController.IsAlive() && m_rendererArray is not null)
            m_RendererController.SetRendererArray(m_rendererArray, null);
    }

    public void OnInvisible()
    {
    }

    public void OnVisible()
    {
    }

    protected override void Start()
    {
        var controller = GetComponentInChildren<RendererController>();
        if (controller.IsAlive())
        {
            m_RendererController = controller;
            m_rendererArray = controller.GetComponentsInChildren<Hearth.Rendering.Renderer>(includeInactive: false);
            controller.SetRendererArray(m_rendererArray, null);
            m_VisibleController = controller.SetVisibleController(this, m_LODGroup);
            ConnectColliders();
        }
        else
        {
            base.Start();
            UpdateRenderer();
        }
        // Re-enabling the agent attaches it to the navigation mesh where the spawn put the bot.
        var agent = GetComponent<NavMeshAgent>();
        if (agent.IsAlive())
        {
            agent.Enabled = false;
            agent.Enabled = true;
        }
    }
}
