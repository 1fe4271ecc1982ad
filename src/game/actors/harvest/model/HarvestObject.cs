using System.Numerics;
using Hearth;
using Hearth.Graph;
using Hearth.Physics;
using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>
/// A gatherable node placed by the map data: an actor known to the server by its field id, built from a harvest row,
/// pooled by model template, and told by its trigger volume when the player stands close enough to gather it.
/// </summary>
[Authored]
public class HarvestObject : LivingObject, ITriggerHandler
{
    public const string NAME_POS_CHILD = "NamePos";

    /// <summary>The map object id plus 10000 times the scene id; 0 while pooled.</summary>
    [NotAuthored] public uint m_fieldHarvestIDInServer;
    private bool m_enteredPlayer;
    private HarvestData? m_harvestData;
    private MapObjectData? m_mapObjectData;
    private HarvestNameTag? m_harvestNameTag;
    private Transform? m_namePos;

    public bool EnteredPlayer => m_enteredPlayer;

    public HarvestData? CurHarvestData => m_harvestData;

    public MapObjectData? CurMapObjectData => m_mapObjectData;

    /// <summary>The tag shown now, or null; a tag set here is bound to this node.</summary>
    public HarvestNameTag? CurHarvestNameTag
    {
        get => m_harvestNameTag;
        set
        {
            m_harvestNameTag = value;
            if (value.IsAlive())
                value.SetHarvestObject(this);
        }
    }

    public override UserTypes UserType => UserTypes.NonUser;

    public override LivingObjectTypes LivingObjectType => LivingObjectTypes.Harvest;

    public override E_REALM Realm => E_REALM.NONE;

    /// <summary>The field id the server knows a placement of the current scene by.</summary>
    public static uint GetFieldIDInServer(int mapObjectID)
    {
        var scenes = SceneManager.instance;
        return MapObjectManager.ToFieldObjectIndex(mapObjectID, scenes.IsAlive() ? scenes.GetLoadSceneID() : 0);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        var namePos = Transform.Find(NAME_POS_CHILD);
        m_namePos = namePos.IsAlive() ? namePos : null;
    }

    /// <summary>Keeps the row and the placement, takes the placement's field id, and gives a new node plain data.</summary>
    public void InitData(HarvestData harvestData, MapObjectData mapObjectData)
    {
        m_harvestData = harvestData;
        m_mapObjectData = mapObjectData;
        m_fieldHarvestIDInServer = GetFieldIDInServer(mapObjectData.ID);
        if (LivingData is null)
            InitData(new LivingObjectData(), false);
    }

    /// <summary>Whether the node can be gathered now: it stands in the scene and is not dying.</summary>
    public bool CanGathering() => SceneObject.ActiveInHierarchy && AiState != AIStateTypes.Die;

    public void SetActive(bool active) => SceneObject.SetActive(active);

    public void AddGatherableObject()
    {
        m_enteredPlayer = true;
        HarvestManager.instance?.AddGatherableObject(this);
    }

    public void RemoveGatherableObject()
    {
        m_enteredPlayer = false;
        HarvestManager.instance?.RemoveGatherableObject(this);
    }

    /// <summary>Where the name tag stands: the "NamePos" child, else a metre above the node.</summary>
    public Vector3 GetNamePos() => m_namePos.IsAlive() ? m_namePos.Position : Transform.Position + Vector3.UnitY;

    /// <summary>Only the map-event handler is cleared; the controllers stay for the node's next placement.</summary>
    public override void Clear() => m_eventHandler?.Clear();

    public override void OnDead(LivingObject? killerObject)
    {
        base.OnDead(killerObject);
        RemoveGatherableObject();
    }

    void ITriggerHandler.OnTriggerEnter(Collider other)
    {
        if (AiState == AIStateTypes.Die)
            return;
        if (IsPlayer(other))
            AddGatherableObject();
    }

    void ITriggerHandler.OnTriggerExit(Collider other)
    {
        if (IsPlayer(other))
            RemoveGatherableObject();
    }

    private AIStateTypes AiState =>
        m_Controllers?.NController is { } controller && controller.IsAlive() ? controller.m_aiState : AIStateTypes.None;

    private static bool IsPlayer(Collider other)
    {
        var player = CharacterManager.Player;
        return other.IsAlive() && player.IsAlive() && other.SceneObject == player.SceneObject;
    }
}
