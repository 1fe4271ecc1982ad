using System.Numerics;
using Hearth;

namespace Ostrel;

public partial class ConflictManager
{
    public const string CONFLICT_OBJECT_PREFAB_PATH = "GameObject/Prefab/ConflictObject";
    public const string CONFLICT_OBJECT_GROUP_NAME = "ConflictObjects";
    public const string CONFLICT_FILE_SUFFIX = "_Conflict";

    /// <summary>Metres above a row's position from which it is dropped onto the ground.</summary>
    private const float GROUND_PROBE_HEIGHT = 100f;

    private static CSVDataFile<ConflictObjectData> m_ConflictObjectDataFile = new();
    private static SceneObject? m_ConflictObjectPrefab;
    private static SceneObject? m_ConflictObjects;
    private static readonly List<ConflictObject> m_ConflictObjectList = [];

    public static CSVDataFile<ConflictObjectData> ConflictObjectDataFile => m_ConflictObjectDataFile;

    /// <summary>
    /// Places the field's conflict objects from its per-map file. The file's name comes from downloaded data, so only a
    /// plain name is read, from the map data folder; any other name gives the field no objects.
    /// </summary>
    public static void LoadConflictObjects(SceneData sceneData)
    {
        m_ConflictObjectDataFile = new CSVDataFile<ConflictObjectData>();
        string tableName = sceneData.MapObjectFile + CONFLICT_FILE_SUFFIX;
        if (!IsPlainFileName(sceneData.MapObjectFile))
            return;
        m_ConflictObjectDataFile.Load(SceneData.MAP_DATA_FOLDER, tableName);
        foreach (var (_, row) in m_ConflictObjectDataFile.OrderBy(pair => pair.Key))
            AddConflictObject(row);
    }

    /// <summary>A name without folders, parent steps or characters a file name cannot hold.</summary>
    public static bool IsPlainFileName(string name) =>
        !string.IsNullOrWhiteSpace(name) && name is not ("." or "..") && !name.Contains("..")
        && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0 && name.IndexOfAny(['/', '\\', ':']) < 0;

    public static SceneObject? AddConflictObject(ConflictObjectData conflictObjectData)
    {
        if (!m_ConflictObjectPrefab.IsAlive())
            m_ConflictObjectPrefab = GameResourceManager.LoadAsset<SceneObject>(CONFLICT_OBJECT_PREFAB_PATH);
        if (!m_ConflictObjectPrefab.IsAlive())
            return null;
        conflictObjectData.Position = SceneManager.GetPositionOnMap(conflictObjectData.Position, GROUND_PROBE_HEIGHT);
        var placed = EngineObject.Instantiate(m_ConflictObjectPrefab!);
        var rotation = conflictObjectData.Rotation * (MathF.PI / 180f);
        placed.Transform.Position = conflictObjectData.Position;
        placed.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(rotation.Y, rotation.X, rotation.Z);
        placed.Transform.LocalScale = conflictObjectData.Scale;
        placed.Transform.SetParent(Group().Transform, worldPositionStays: true);
        var component = placed.GetComponent<ConflictObject>();
        if (!component.IsAlive())
            component = placed.AddComponent<ConflictObject>();
        component!.Init(conflictObjectData);
        conflictObjectData.SetConflictObject(placed);
        m_ConflictObjectList.Add(component);
        return placed;
    }

    public static ConflictObject? GetConflictObject(ConflictObjectData.ConflictObjectType type, int areaId) =>
        m_ConflictObjectList.FirstOrDefault(o => o.IsAlive() && o.ConflictObjectData is { } row && row.Type == type && row.AreaID == areaId);

    /// <summary>Forgets the placed objects; they go away with their scene.</summary>
    public static void ClearConflictObjects() => m_ConflictObjectList.Clear();

    public static IReadOnlyList<ConflictObject> ConflictObjectList => m_ConflictObjectList;

    private static SceneObject Group()
    {
        if (!m_ConflictObjects.IsAlive())
            m_ConflictObjects = new SceneObject(CONFLICT_OBJECT_GROUP_NAME);
        return m_ConflictObjects!;
    }
}
