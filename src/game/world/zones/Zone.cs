using Hearth;
using Hearth.Graph;
using Hearth.Physics;
using Share;

namespace Ostrel;

/// <summary>
/// A circular spawn region of a map: the player is in it from crossing the inner radius until leaving the larger
/// chase radius. It tells the server of the player's and bots' crossings, decides when a boss battle is on, switches
/// its monsters on and off, and holds its ordered waves.
/// </summary>
[Authored]
public partial class Zone : NObject, ITriggerHandler
{
    public enum ZoneState
    {
        None = 0,
        CharacterInZone = 1,
    }

    [NotAuthored] public ZoneData? m_zoneData;
    [NotAuthored] public float m_sqrZoneRadius;
    [NotAuthored] public float m_sqrChaseRadius;

    /// <summary>The inner trigger, on the zone's own object.</summary>
    public SphereCollider? m_collider;

    /// <summary>The outer trigger, on a child carrying the chase component that hears the player leave.</summary>
    public SphereCollider? m_chaseCollider;

    [OptionalReference] public SceneObject? m_gizmo;

    [NotAuthored] public ZoneState m_zoneState = ZoneState.None;
    [NotAuthored] public bool zoneActive = true;
    [NotAuthored] public Area? m_area;

    private bool m_isPlayerInZone;
    private bool m_IsBossBattle;
    private bool m_isCleared;
    private bool m_subscribedToReconnect;

    public ZoneData? CurZoneData => m_zoneData;

    public bool IsPlayerInZone => m_isPlayerInZone;

    public bool IsCleared => m_isCleared;

    public Zone.ZoneState CurrentZoneState => m_zoneState;

    public bool IsBossBattle
    {
        get => m_IsBossBattle;
        set
        {
            if (m_IsBossBattle == value)
                return;
            m_IsBossBattle = value;
            OnBossBattleStateChangedEvent(value);
        }
    }

    /// <summary>Keeps the row and fits both triggers to its radii.</summary>
    public void SetZoneData(ZoneData zoneData)
    {
        m_zoneData = zoneData;
        m_sqrZoneRadius = zoneData.ZoneRadius * (float)zoneData.ZoneRadius;
        m_sqrChaseRadius = zoneData.ChaseRadius * (float)zoneData.ChaseRadius;
        if (m_collider.IsAlive())
            m_collider!.Radius = zoneData.ZoneRadius;
        if (m_chaseCollider.IsAlive())
            m_chaseCollider!.Radius = zoneData.ChaseRadius;
    }

    protected override void OnCreate()
    {
        var disconnect = DisconnectHandler.instance;
        if (disconnect.IsAlive())
        {
            disconnect!.OnReconnect += OnReconnectToServer;
            m_subscribedToReconnect = true;
        }
        var app = GameApp.instance;
        float period = app.IsAlive() ? app!.m_zoneAIUpdateTime : 1f;
        InvokeRepeating(OnAIUpdate, period, period);
    }

    protected override void OnDestroy()
    {
        var disconnect = DisconnectHandler.instance;
        if (m_subscribedToReconnect && disconnect.IsAlive())
            disconnect!.OnReconnect -= OnReconnectToServer;
        m_subscribedToReconnect = false;
    }

    private void OnAIUpdate() => OnZoneStateChanged();

    /// <summary>Within the chase radius of the zone's centre, in three dimensions.</summary>
    public bool IsIncludedInChaseRange(SceneObject target) =>
        m_zoneData is { } row && System.Numerics.Vector3.Distance(target.Transform.Position, Transform.Position) < row.ChaseRadius;

    public bool IsIncludedInZoneRange(SceneObject target) =>
        m_zoneData is { } row && System.Numerics.Vector3.Distance(target.Transform.Position, Transform.Position) < row.ZoneRadius;
}
