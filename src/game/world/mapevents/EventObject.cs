using Hearth;
using Hearth.Graph;
using Hearth.Physics;

namespace Ostrel;

/// <summary>
/// A scripted object of a map: map events switch it on and off, and it reports the player walking into and out of its
/// trigger volume. Switched off, it stays until its closing visual has ended, then goes.
/// </summary>
[Authored]
public class EventObject : NObject, ITriggerHandler
{
    [NotAuthored] public bool deActiveObject;

    /// <summary>Shown while the object is active.</summary>
    [OptionalReference] public SceneObject? m_startObject;

    /// <summary>Shown once it is deactivated, such as a closing effect that switches itself off at its end.</summary>
    [OptionalReference] public SceneObject? m_endObject;

    [NotAuthored] public MapObjectData? m_mapObjectData;

    public MapObjectData? RefMapObjectData => m_mapObjectData;

    public void SetMapObjectData(MapObjectData mapObjectData) => m_mapObjectData = mapObjectData;

    protected override void Start()
    {
        deActiveObject = false;
        ActiveEventObject(null);
    }

    public void ActiveEventObject(MapEventData? mapEventData)
    {
        SceneObject.SetActive(true);
        if (m_startObject.IsAlive())
            m_startObject!.SetActive(true);
        if (m_endObject.IsAlive())
            m_endObject!.SetActive(false);
        deActiveObject = false;
        m_eventHandler?.Active();
    }

    public void DeactiveEventObject(MapEventData? mapEventData)
    {
        if (m_startObject.IsAlive())
            m_startObject!.SetActive(false);
        if (m_endObject.IsAlive())
            m_endObject!.SetActive(true);
        deActiveObject = true;
        m_eventHandler?.Deactive();
    }

    protected override void Update()
    {
        if (deActiveObject && (!m_endObject.IsAlive() || !m_endObject!.ActiveSelf))
            SceneObject.SetActive(false);
    }

    public virtual void OnTriggerEnter(Collider other)
    {
        if (IsPlayerBody(other))
            m_eventHandler?.EnterArea();
    }

    public virtual void OnTriggerExit(Collider other)
    {
        if (IsPlayerBody(other))
            m_eventHandler?.ExitArea();
    }

    /// <summary>Only the local player's body counts; there must be a player.</summary>
    protected static bool IsPlayerBody(Collider other)
    {
        var player = CharacterManager.Player;
        if (!player.IsAlive())
            return false;
        var body = other.AttachedBody;
        var owner = body.IsAlive() ? body!.SceneObject : other.SceneObject;
        return ReferenceEquals(owner, player!.SceneObject);
    }
}
