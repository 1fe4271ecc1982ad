using Hearth;
using Hearth.Graph;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>
/// Makes the monsters of a field from their placements and table rows, keeps their scene objects in pools per model
/// so that they can be reused, indexes the live ones by field object index and applies the server's monster
/// information.
/// </summary>
[Authored]
public partial class MonsterManager : SingletonBehaviour<MonsterManager>
{
    private Dictionary<uint, MonsterObject> m_MonstersByFieldObjectID = [];
    private readonly Dictionary<string, Queue<SceneObject>> m_MonsterPool = [];
    private readonly Dictionary<string, SceneObject> m_MonsterPoolGroups = [];

    /// <summary>Raised for every monster <see cref="CreateMonster"/> makes.</summary>
    public event Action<MonsterObject> OnMonsterCreated = static _ => { };

    public IReadOnlyDictionary<uint, MonsterObject> MonstersByFieldObjectID => m_MonstersByFieldObjectID;

    protected override void OnCreate() => m_MonstersByFieldObjectID = [];

    /// <summary>
    /// A monster of table row <paramref name="mosnterIndex"/>, from its pool or newly built. A preview only shows;
    /// otherwise it stands at its placement and is registered under its field object index. Null when the row or its
    /// model is missing.
    /// </summary>
    public MonsterObject? CreateMonster(int mosnterIndex, MapObjectData mapObjectData, bool isPreview)
    {
        var record = MonsterDataTable.instance.GetItemFromPool(mosnterIndex);
        if (record is null)
        {
            Debug.LogError(string.Format(MONSTER_ROW_MISSING_LOG, mosnterIndex));
            return null;
        }
        var data = new MonsterObjectData();
        data.SetTableData(record);
        var model = GetRawMonsterFromPool(mosnterIndex) ?? CreateRawMonster(mosnterIndex);
        if (!model.IsAlive())
            return null;
        model.SetActive(true);
        var monster = model.GetComponent<MonsterObject>();
        if (!monster.IsAlive())
            monster = model.AddComponent<MonsterObject>();
        var baseObject = model.Transform.Find(BASE_OBJECT_NAME);
        monster.BaseObject = baseObject.IsAlive() ? baseObject.SceneObject : null;
        if (isPreview)
        {
            monster.InitData(data, true);
            monster.InitComponent_Preview();
        }
        else
            PlaceInField(monster, data, mapObjectData);
        var scenes = SceneManager.instance;
        monster.useLightProbe = scenes.IsAlive() && scenes.UseLightProbe;
        monster.ApplyUseLightProbe();
        OnMonsterCreated(monster);
        return monster;
    }

    private void PlaceInField(MonsterObject monster, MonsterObjectData data, MapObjectData mapObjectData)
    {
        monster.m_mapObjectData = mapObjectData;
        monster.Transform.Position = mapObjectData.Position;
        monster.InitData(data, true);
        monster.InitComponent_Monster();
        var scenes = SceneManager.instance;
        int sceneID = scenes.IsAlive() ? scenes.GetLoadSceneID() : 0;
        monster.m_fieldMobIDInServer = MapObjectManager.ToFieldObjectIndex(mapObjectData.ID, sceneID);
        m_MonstersByFieldObjectID.TryAdd(monster.m_fieldMobIDInServer, monster);
    }

    /// <summary>
    /// A monster for a collection-book preview: never pooled or registered, standing on the navigation mesh near the
    /// origin when there is one.
    /// </summary>
    public MonsterObject? CreateSkillPreviewMonster(int id, MapObjectData livingObjectData)
    {
        var record = MonsterDataTable.instance.GetItemFromPool(id);
        if (record is null)
            return null;
        var data = new MonsterObjectData();
        data.SetTableData(record);
        // On the monster layer like every other monster, so that the attacker's strikes find it.
        var model = LivingObjectAppearance.CreateBaseGameObject_Monster(record.PrefabFileName);
        if (!model.IsAlive())
            return null;
        model!.Transform.Position = System.Numerics.Vector3.Zero;
        var monster = model.AddComponent<MonsterObject>();
        if (Hearth.Navigation.NavMesh.SamplePosition(System.Numerics.Vector3.Zero, out var hit, PREVIEW_NAVMESH_DISTANCE))
            model.Transform.Position = hit.Position;
        monster.m_mapObjectData = livingObjectData;
        monster.InitData(data, true);
        monster.InitComponent_SkillPreviewMonster();
        return monster;
    }

    /// <summary>Takes a monster out of the field and back into its model's pool.</summary>
    public void DestroyMonster(SceneObject monsterGameObject)
    {
        var monster = monsterGameObject.GetComponent<MonsterObject>();
        if (monster.IsAlive())
        {
            m_MonstersByFieldObjectID.Remove(monster.m_fieldMobIDInServer);
            monster.SetAiState(AIStateTypes.Idle);
            monster.Clear();
            monster.SetActive(false);
            monster.m_fieldMobIDInServer = 0;
        }
        var controller = monsterGameObject.GetComponent<MonsterController>();
        if (controller.IsAlive())
            EngineObject.Destroy(controller);
        if (!monster.IsAlive())
            return;
        var field = FieldManager.instance;
        if (field.IsAlive() && field.TraceObject == monsterGameObject && field.TraceObject.IsAlive())
        {
            field.ClearTracing();
            PacketFlow_Actor.ReleasePlayerReservation();
        }
        Singleton<ActorManager>.instance.Remove(monster.ActorID);
        monster.ActorID = 0;
        ReturnToPool(monsterGameObject, monster.MonsterData?.PrefabFileName ?? "");
    }

    /// <summary>The new bare model of a monster row, by the appearance rules; null when the row or its model is missing.</summary>
    public SceneObject? CreateRawMonster(int monsterIndex)
    {
        var record = MonsterDataTable.instance.GetItemFromPool(monsterIndex);
        return record is null ? null : LivingObjectAppearance.CreateBaseGameObject(record);
    }

    /// <summary>Loads the model template of a monster row in the background; the callback runs on the main thread.</summary>
    public void ResourceLoadAsync(int id, OnLoadCompleteCallback? callback)
    {
        var record = MonsterDataTable.instance.GetItemFromPool(id);
        var resources = GameResourceManager.instance;
        if (record is null || !resources.IsAlive())
            return;
        resources.LoadAsync<SceneObject>(LivingObjectAppearance.MONSTER_PREFAB_PATH + record.PrefabFileName, LOAD_PRIORITY.CHARACTER, callback);
    }

    public const string BASE_OBJECT_NAME = "Object";
    public const string MONSTER_ROW_MISSING_LOG = "MonsterDataRecord is null. monsterIndex : {0}";

    // How far a preview monster may be moved to find the navigation mesh.
    private const float PREVIEW_NAVMESH_DISTANCE = 10f;
}
