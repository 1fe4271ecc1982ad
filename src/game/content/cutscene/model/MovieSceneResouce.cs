using System.Collections;
using System.Globalization;
using Hearth;
using Hearth.Animation;
using Hearth.Assets;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>
/// The assets one cutscene needs at once, loaded before its first event: monsters into the monster manager's pools,
/// props into pools of their own that never expire, and animation clips. What it added goes again with <see cref="Clear"/>.
/// </summary>
public class MovieSceneResouce
{
    public enum LoadStates
    {
        Ready = 0,
        Loading = 1,
        Loaded = 2,
    }

    public const string MOB_CREATE = "MobCreate";
    public const string CREATE_PREFAB = "CreatePrefab";
    public const string CAM_ANIMATION = "CamAnimation";
    public const string MOB_ANIMATION = "MobAnimation";
    public const string MONSTER_INDEX_PARAM = "monsterIndex";
    public const string PATH_PARAM = "path";
    public const string CLIP_PATH_PARAM = "clipPath";
    public const string QUEUED_NAME = "queued";

    /// <summary>What one event list asks to have loaded ahead.</summary>
    public class LoadRequest
    {
        /// <summary>Monster template file name to the number of monsters of it the cutscene creates.</summary>
        public Dictionary<string, int> PreloadMonsterAmount { get; } = [];

        /// <summary>Prop template path to the number of props made from it.</summary>
        public Dictionary<string, int> PreloadPrefabAmount { get; } = [];

        public HashSet<string> PreloadAnimations { get; } = [];

        public int Count => PreloadPrefabAmount.Count + PreloadMonsterAmount.Count + PreloadAnimations.Count;
    }

    private LoadStates m_loadState = LoadStates.Ready;
    private readonly Dictionary<string, int> m_monsterPool = [];
    private readonly Dictionary<string, PrefabPool<Transform>> m_prefabPool = [];
    private readonly Dictionary<string, AnimationClip?> m_animationPool = [];

    public LoadStates LoadState
    {
        get => m_loadState;
        set => m_loadState = value;
    }

    /// <summary>Monster template file name to the number of instances this container added to the monster manager's pool.</summary>
    public Dictionary<string, int> MonsterPool => m_monsterPool;

    public Dictionary<string, PrefabPool<Transform>> PrefabPool => m_prefabPool;

    public Dictionary<string, AnimationClip?> AnimationPool => m_animationPool;

    public bool LoadCompleted => m_loadState == LoadStates.Loaded;

    /// <summary>The request of an event list, in list order; true when it asks for anything.</summary>
    public static bool CollectPreloadObjects(List<MovieSceneEventData> eventDataList, out LoadRequest loadRequest)
    {
        loadRequest = new LoadRequest();
        foreach (var row in eventDataList)
        {
            switch (row.FuncName)
            {
                case MOB_CREATE:
                    var record = MonsterDataTable.instance.GetItemFromPool(MonsterIndex(row));
                    if (record is not null)
                        Increment(loadRequest.PreloadMonsterAmount, record.PrefabFileName);
                    break;
                case CREATE_PREFAB:
                    if (row.Parameters.TryGetValue(PATH_PARAM, out var prefabPath))
                        Increment(loadRequest.PreloadPrefabAmount, prefabPath);
                    break;
                case CAM_ANIMATION:
                    if (row.Parameters.TryGetValue(PATH_PARAM, out var camClip))
                        loadRequest.PreloadAnimations.Add(camClip);
                    break;
                case MOB_ANIMATION:
                    if (row.Parameters.TryGetValue(CLIP_PATH_PARAM, out var mobClip))
                        loadRequest.PreloadAnimations.Add(mobClip);
                    break;
            }
        }
        return loadRequest.Count > 0;
    }

    // Not a number reads as -1, which no monster row has.
    private static int MonsterIndex(MovieSceneEventData row) =>
        row.Parameters.TryGetValue(MONSTER_INDEX_PARAM, out var text)
        && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int index) ? index : -1;

    private static void Increment(Dictionary<string, int> counts, string key) => counts[key] = counts.GetValueOrDefault(key) + 1;

    /// <summary>
    /// Fills the three pools; the props are made one path a frame, every monster and clip load starts at once. A load
    /// stopped before its end (a skip) keeps what arrived counted for <see cref="Clear"/> and drops what arrives later.
    /// </summary>
    public IEnumerator CoPreLoadMoveSceneResource(LoadRequest loadRequest)
    {
        m_loadState = LoadStates.Loading;
        bool abandoned = false;
        try
        {
            m_monsterPool.Clear();
            foreach (var (templateName, wanted) in loadRequest.PreloadMonsterAmount)
            {
                var monsters = MonsterManager.instance;
                var resources = GameResourceManager.instance;
                if (!monsters.IsAlive() || !resources.IsAlive())
                    break;
                int need = wanted - monsters.GetMonsterPool(templateName).Count;
                if (need <= 0)
                    continue;
                int loaded = 0;
                for (int i = 0; i < need; i++)
                {
                    resources.LoadAsync<SceneObject>(LivingObjectAppearance.MONSTER_PREFAB_PATH + templateName, LOAD_PRIORITY.IMMEDIATELY, (_, asset) =>
                    {
                        loaded++;
                        if (abandoned)
                            return;
                        Increment(m_monsterPool, templateName);
                        PoolMonster(templateName, asset as SceneObject);
                    });
                }
                while (loaded < need)
                    yield return null;
            }

            m_prefabPool.Clear();
            foreach (var (path, count) in loadRequest.PreloadPrefabAmount)
            {
                var template = GameResourceManager.LoadAsset<SceneObject>(path);
                if (template.IsAlive())
                    m_prefabPool[path] = ReservePool(template, count);
                yield return null;
            }

            m_animationPool.Clear();
            int clips = 0;
            var loader = GameResourceManager.instance;
            foreach (var path in loadRequest.PreloadAnimations)
            {
                if (!loader.IsAlive())
                {
                    clips++;
                    continue;
                }
                loader.LoadAsync<AnimationClip>(path, LOAD_PRIORITY.IMMEDIATELY, (loadedPath, asset) =>
                {
                    clips++;
                    if (!abandoned)
                        m_animationPool[path] = asset as AnimationClip;
                });
            }
            while (clips < loadRequest.PreloadAnimations.Count)
                yield return null;
            m_loadState = LoadStates.Loaded;
        }
        finally
        {
            abandoned = m_loadState != LoadStates.Loaded;
        }
    }

    private static void PoolMonster(string templateName, SceneObject? template)
    {
        var monsters = MonsterManager.instance;
        if (!template.IsAlive() || !monsters.IsAlive())
            return;
        var instance = EngineObject.Instantiate(template);
        instance.SetActive(false);
        monsters.ReturnToPool(instance, templateName);
    }

    private PrefabPool<Transform> ReservePool(SceneObject template, int count)
    {
        var pool = new PrefabPool<Transform>(template.Transform, -1);
        var manager = MovieSceneManager.instance;
        var reserved = new List<Transform>();
        pool.Reserve(reserved, count, manager.IsAlive() ? manager.Transform : null);
        pool.Return(reserved);
        return pool;
    }

    /// <summary>Takes one idle prop of a path out of its pool; none when the path has no pool.</summary>
    public Transform? TakePrefab(string path) => m_prefabPool.TryGetValue(path, out var pool) ? pool.Get() : null;

    /// <summary>
    /// Releases what the container added. A monster of the same template may still stand in the field, so only as
    /// many as are pooled now are taken out. The container reads Ready again, so that a later play fills it anew.
    /// </summary>
    public void Clear() => Clear([this]);

    /// <summary>
    /// Releases what each of the containers added, as <see cref="Clear()"/> does, then lets go of what nothing
    /// references any longer with one full collection for them all: a collection right after another finds nothing more.
    /// </summary>
    public static void Clear(IEnumerable<MovieSceneResouce> containers)
    {
        bool released = false;
        foreach (var container in containers)
            released |= container.Release();
        if (!released)
            return;
        BuiltInResources.UnloadUnused();
        GC.Collect();
    }

    /// <summary>Empties the pools of a container that was filled, which then reads Ready; false when it was not.</summary>
    private bool Release()
    {
        if (m_loadState == LoadStates.Ready)
            return false;
        var monsters = MonsterManager.instance;
        if (monsters.IsAlive())
        {
            foreach (var (templateName, added) in m_monsterPool)
                RemoveMonsters(monsters, templateName, added);
        }
        foreach (var pool in m_prefabPool.Values)
            pool.RemoveAll();
        m_monsterPool.Clear();
        m_prefabPool.Clear();
        m_animationPool.Clear();
        m_loadState = LoadStates.Ready;
        return true;
    }

    private static void RemoveMonsters(MonsterManager monsters, string templateName, int added)
    {
        var queue = monsters.GetMonsterPool(templateName);
        for (int i = 0; i < added && queue.Count > 0; i++)
        {
            var instance = queue.Dequeue();
            if (!instance.IsAlive())
                continue;
            instance.Transform.SetParent(null, worldPositionStays: true);
            EngineObject.Destroy(instance);
        }
        var group = monsters.GetMonsterPoolGroup(templateName);
        group.Name = string.Format(CultureInfo.InvariantCulture, MonsterManager.POOL_GROUP_NAME_FORMAT, templateName, group.Transform.ChildCount);
    }
}
