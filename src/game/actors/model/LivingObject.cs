using Hearth;
using Hearth.Rendering;
using Share;

namespace Ostrel;

/// <summary>
/// Every actor on screen: the local player, other players, monsters, bots, harvest nodes and NPCs. Holds the actor's
/// data, its model description and its controllers, and the identity the server knows it by: the actor id and the
/// character number of the client that simulates it.
/// </summary>
public abstract partial class LivingObject : NObject
{
    protected LivingObjectAppearance m_Appearance;
    protected LivingObject? m_TargetObject;
    protected ControllerCollection? m_Controllers;
    protected LodGroup? m_LODGroup;
    public AudioSourceGroup? m_AudioSourceGroup;
    public Hearth.Audio.AudioSource? m_AudioSource;
    protected Renderer[]? m_rendererArray;
    protected List<Transform> m_bodyLinks;

    /// <summary>The child "Object" that holds the model; users take the actor's own transform while it is null.</summary>
    public SceneObject? BaseObject;

    /// <summary>Set by the monster information flow; the radar shows a monster only while this is false.</summary>
    public bool m_ServerActivation;

    public bool useLightProbe;

    /// <summary>0 while unset.</summary>
    protected long m_OwnerCharacterNumber;

    /// <summary>(actor, max HP, HP); raised when health is added through the utility controller.</summary>
    public event Action<LivingObject, float, float> OnHPChanged;

    protected LivingObject()
    {
        m_Appearance = new LivingObjectAppearance();
        m_bodyLinks = [];
        OnHPChanged = static (_, _, _) => { };
    }

    /// <summary>The server actor id; 0 while the actor is not registered.</summary>
    public uint ActorID { get; set; }

    public LivingObjectData? LivingData { get; private set; }

    public ControllerCollection? Controllers => m_Controllers;

    public LivingObjectAppearance Appearance
    {
        get => m_Appearance;
        set => m_Appearance = value;
    }

    public Renderer[]? RendererArray => m_rendererArray;

    public List<Transform> BodyLinks => m_bodyLinks;

    public bool UseLightProbe
    {
        get => useLightProbe;
        set => useLightProbe = value;
    }

    public abstract UserTypes UserType { get; }

    public abstract LivingObjectTypes LivingObjectType { get; }

    public abstract E_REALM Realm { get; }

    public virtual LivingObject? TargetObject
    {
        get => m_TargetObject;
        set => m_TargetObject = value;
    }

    public virtual bool IsAttackable => true;

    /// <summary>Raises the health listeners of the actor's gauges; called by the utility controller's health changes.</summary>
    public void RaiseHPChanged(float maxHealth, float health) => OnHPChanged(this, maxHealth, health);

    protected override void OnCreate()
    {
        m_AudioSourceGroup = GetComponent<AudioSourceGroup>();
        m_AudioSource = GetComponent<Hearth.Audio.AudioSource>();
        m_LODGroup = GetComponent<LodGroup>();
    }

    protected override void Start()
    {
        ConnectRenderer();
        ConnectColliders();
    }

    protected override void Update() => m_Controllers?.Update();

    public virtual void OnPlayerTarget(bool isTarget)
    {
    }

    public virtual void OnSpawn()
    {
    }

    public virtual void OnLeave()
    {
    }

    /// <summary>Takes the data, starts the hit points at the current HP status and releases every lock.</summary>
    public virtual void InitData(LivingObjectData data, bool updateChangeLevel)
    {
        LivingData = data;
        if (updateChangeLevel)
            data.LevelChanged.NotifyValueChange(ParameterType.None);
        float hp = data.StatusCurrent[StatusData.StatusTypes.HP]?.Value ?? 0f;
        data.Health.Value = hp;
        data.MaxHealth.Value = hp;
        data.SpecialSkill.Clear();
        data.ZeroAccuracy.Clear();
        data.SkillLock.Clear();
        data.AttackLock.Clear();
        data.MoveLock.Clear();
        data.ActionLock.Clear();
    }

    public virtual void InitDataFromActorInfoDetail(IActorInfoDetail actorInfoDetail)
    {
    }

    /// <summary>Clears the controllers and the map events; pooled kinds then go back to their pools.</summary>
    public virtual void Clear()
    {
        m_Controllers?.Clear();
        m_eventHandler?.Clear();
    }

    /// <summary>A destroyed actor's controllers stop listening: the item changes and the effects' events outlive every
    /// actor and the scene manager outlives a field, and through them the actor and all it reaches would stay alive.</summary>
    protected override void OnDestroy()
    {
        m_Controllers?.Clear();
        base.OnDestroy();
    }

    public virtual void ApplyBuff(int index)
    {
    }

    /// <summary>Told by a material effect that it swapped this actor's materials.</summary>
    public virtual void MaterialChanged()
    {
    }
}
