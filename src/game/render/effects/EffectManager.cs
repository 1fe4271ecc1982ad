/*
 * Hands out effect instances by name and reuses them, so that a repeated effect costs a copy only
 * when none lies idle. A request first goes through TakeIdle; failing that, the template is looked
 * up or loaded, copied, entered in m_Pool as in use and started by StartEffect. Once-played
 * effects also get an entry in m_UsingList, and Sweep or RemoveUsing later sends them through
 * ReturnToPool, which makes them idle again. InitPool must run before instances can be had, and
 * ClearPool sets both collections back to null, which the other methods read as "no pools now".
 * Templates and materials are cached apart from the pools and outlive them.
 */
using System.Numerics;
using Hearth;
using Hearth.Graph;
using Hearth.Particles;
using Hearth.Rendering;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>
/// Owns every spawned visual effect of the game world: the templates by effect name, the pools of spawned instances
/// per name, the instances handed out with their expiry times, and the sweep that gives expired instances back and
/// destroys long-idle ones. Callers reach it through its static operations, which do nothing while no manager is
/// in the scene.
/// </summary>
[Authored]
public partial class EffectManager : SingletonBehaviour<EffectManager>
{
    public const string EFFECT_FOLDER = "Effect/";
    public const string SYNC_PASS_LOG = "Effect Sync Pass : ";
    public const float SYNC_PASS_SECONDS = 0.5f;
    public const float SWEEP_DELAY = 1f;
    public const float SWEEP_INTERVAL = 0.3f;

    public sealed class InstancePoolElements
    {
        /// <summary>
        /// Stays in its list while handed out; Using alone tells whether TakeIdle may give it away.
        /// </summary>
        public SceneObject? EffectInstance;
        /// <summary>
        /// Set on creation and on return, not when an idle instance is taken, so it measures idle
        /// time only while Using is false.
        /// </summary>
        public float LastAccessTime;
        public bool Using;
    }

    public sealed class UsingInstancePoolElements
    {
        public string EffectName = "";
        public SceneObject? EffectInstance;
        public Effect? EffectScript;
        /// <summary>
        /// An absolute Time.GameTime value, not a duration.
        /// </summary>
        public float ExpiredTime;
    }

    private Material? m_dissolveEffectMat;
    private Material? m_sliceEffectMat;
    private Material? m_diffuseColorEffectMat;
    /// <summary>
    /// A null value means that the name was looked up and gave no template, so it is not tried
    /// again. HasTemplate therefore also answers true for such a name.
    /// </summary>
    private readonly Dictionary<string, SceneObject?> m_PrefabPool = [];
    private Dictionary<string, List<InstancePoolElements>>? m_Pool;
    private List<UsingInstancePoolElements>? m_UsingList;
    /// <summary>
    /// Scratch list of Sweep, empty between runs; it holds the names whose pool lists ran empty.
    /// </summary>
    private List<string> m_RemoveKeys = [];
    /// <summary>
    /// Seconds an instance may lie idle before Sweep destroys it. One returned at 100 goes in the
    /// first sweep after 175.
    /// </summary>
    public float m_poolingDuration = 75f;
    private readonly Dictionary<int, Color32[]> m_colorArrayPool = [];
    private readonly Dictionary<int, Vector2[]> m_vector2ArrayPool = [];

    /// <summary>
    /// The events start with an empty handler, so raising them needs no null check;
    /// InitEventDelegate puts the same handlers back instead of null.
    /// </summary>
    public static event Action<SceneObject> OnCreateEffect = static _ => { };
    public static event Action<SceneObject> OnReturnEffect = static _ => { };
    public static event Action<SceneObject, LivingObject, string, bool> OnCreateLivingObjectEffect = static (_, _, _, _) => { };

    internal Dictionary<string, List<InstancePoolElements>>? Pool => m_Pool;

    internal List<UsingInstancePoolElements>? UsingList => m_UsingList;

    internal bool HasTemplate(string name) => m_PrefabPool.ContainsKey(name);

    protected override void Start() => InvokeRepeating(Sweep, SWEEP_DELAY, SWEEP_INTERVAL);

    /// <summary>
    /// Starts with empty collections and does not destroy what the old ones held, so ClearPool has
    /// to come first when pools already exist.
    /// </summary>
    public static void InitPool()
    {
        var manager = instance;
        if (!manager.IsAlive())
            return;
        manager!.m_Pool = [];
        manager.m_UsingList = [];
        manager.m_RemoveKeys = [];
    }

    /// <summary>Drops every subscriber of the three events; a scene's data load does this before its actors subscribe.</summary>
    public static void InitEventDelegate()
    {
        OnCreateEffect = static _ => { };
        OnReturnEffect = static _ => { };
        OnCreateLivingObjectEffect = static (_, _, _, _) => { };
    }

    /// <summary>Cancels every pending delayed creation and destroys every pooled instance; templates and materials stay.</summary>
    public static void ClearPool()
    {
        var manager = instance;
        if (!manager.IsAlive())
            return;
        // Work still pending is stopped before the pools go, so that it cannot add instances to
        // what is being taken down.
        manager!.StopAllTasks();
        if (manager.m_UsingList is not null)
        {
            // The entries are dropped without ReturnToPool, because the instances they point to
            // also sit in m_Pool and are destroyed below.
            manager.m_UsingList.Clear();
            manager.m_UsingList = null;
        }
        if (manager.m_Pool is not null)
        {
            foreach (var list in manager.m_Pool.Values)
            {
                foreach (var element in list)
                {
                    if (element.EffectInstance.IsAlive())
                        Destroy(element.EffectInstance);
                }
                list.Clear();
            }
            manager.m_Pool.Clear();
            // Null rather than empty: a template load that ends later sees it and does not call
            // back, and new requests get nothing until InitPool runs.
            manager.m_Pool = null;
        }
        manager.m_colorArrayPool.Clear();
        manager.m_vector2ArrayPool.Clear();
    }

    /// <summary>
    /// Gives back every effect waiting for its expiry, whatever time it has left. Effects that are
    /// not once-played have no entry here and stay in use.
    /// </summary>
    public static void ClearUsingList()
    {
        var manager = instance;
        var list = manager.IsAlive() ? manager!.m_UsingList : null;
        if (list is null)
            return;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            var entry = list[i];
            if (entry.EffectInstance.IsAlive())
                ReturnToPool(entry.EffectName, entry.EffectInstance!);
            list.RemoveAt(i);
        }
    }

    /// <summary>The template of an effect name, at once when cached (even a missing one), else after its load.</summary>
    public static void GetPrefabFromPoolAsync(string name, LOAD_PRIORITY priority, OnLoadCompleteCallback onComplete)
    {
        // With a cached template or a failed lookup the callback runs before this method returns,
        // so callers must have their state ready before the call.
        var manager = instance;
        if (!manager.IsAlive())
        {
            onComplete(name, null);
            return;
        }
        if (manager!.m_PrefabPool.TryGetValue(name, out var cached))
        {
            onComplete(name, cached);
            return;
        }
        var row = EffectDataTable.instance.GetByName(name);
        var resources = GameResourceManager.instance;
        if (row is null || !resources.IsAlive())
        {
            manager.m_PrefabPool[name] = null;
            onComplete(name, null);
            return;
        }
        // Effect templates carry materials of the game's own effect shaders.
        EffectShaders.EnsureRegistered();
        resources!.LoadAsync<SceneObject>(EFFECT_FOLDER + row.PrefabFile, priority, (_, obj) =>
        {
            // The load can end after the manager is gone, in which case the callback is not
            // called.
            if (!manager.IsAlive())
                return;
            var template = obj as SceneObject;
            // Two requests for one name may both be loading. TryAdd keeps the first result, and
            // reading the dictionary afterwards gives both callers that same template.
            manager.m_PrefabPool.TryAdd(row.Name, template.IsAlive() ? template : null);
            if (manager.m_Pool is not null)
                onComplete(name, manager.m_PrefabPool[row.Name]);
        });
    }

    /// <summary>
    /// The immediate counterpart of GetPrefabFromPoolAsync: it returns the template itself and
    /// shares the cache, including the null entries of names that gave nothing.
    /// </summary>
    public static SceneObject? GetPrefabFromPool(string name)
    {
        var manager = instance;
        if (!manager.IsAlive())
            return null;
        if (manager!.m_PrefabPool.TryGetValue(name, out var cached))
            return cached;
        var row = EffectDataTable.instance.GetByName(name);
        EffectShaders.EnsureRegistered();
        var template = row is null ? null : GameResourceManager.LoadAsset<SceneObject>(EFFECT_FOLDER + row.PrefabFile);
        manager.m_PrefabPool[row?.Name ?? name] = template.IsAlive() ? template : null;
        return manager.m_PrefabPool[row?.Name ?? name];
    }

    /// <summary>A new instance of the effect; without <paramref name="ensureCreation"/> a template slower than half a second is skipped.</summary>
    public static GameObjectRequest InstantiateObjectAsync(string name, Vector3 position, Quaternion rotation, bool ensureCreation, LOAD_PRIORITY priority,
        OnLoadCompleteCallback? onComplete, GameObjectRequest? requestInfo)
    {
        float start = Time.GameTime;
        var request = requestInfo ?? new GameObjectRequest(name);
        GetPrefabFromPoolAsync(name, priority, (_, template) =>
        {
            SceneObject? result = null;
            // The state is read when the template arrives, not when it was asked for, so a request
            // given back in the meantime makes no copy and its callback gets null.
            if (template is SceneObject prefab && prefab.IsAlive() && request.State != ResourceRequest<SceneObject>.States.Delete)
            {
                // Counts from the request in game time: asked for at 10.0, a template arriving at
                // 10.6 is skipped, one at exactly 10.5 is still used. The callback hears null, so
                // a waiting caller is not left hanging.
                if (!ensureCreation && Time.GameTime - start > SYNC_PASS_SECONDS)
                {
                    onComplete?.Invoke(request.Path, null);
                    Debug.LogWarning(SYNC_PASS_LOG + request.Path);
                    return;
                }
                result = Copy(prefab, position, rotation);
                request.Obj = result;
            }
            onComplete?.Invoke(request.Path, result);
        });
        return request;
    }

    private static SceneObject Copy(SceneObject template, Vector3 position, Quaternion rotation)
    {
        var copy = EngineObject.Instantiate(template, position, rotation);
        // The copy survives scene loads, so it lasts until Sweep or ClearPool destroys it.
        Scenes.KeepAcrossLoads(copy);
        copy.Name = template.Name;
        return copy;
    }

    /// <summary>
    /// Makes a bare copy that is neither pooled nor started; GetInstanceFromPool adds both. Null
    /// when the name has no template.
    /// </summary>
    public static SceneObject? InstantiateObject(string name, Vector3 position, Quaternion rotation)
    {
        var template = GetPrefabFromPool(name);
        return template.IsAlive() ? Copy(template!, position, rotation) : null;
    }

    /// <summary>The first idle pooled instance of the name, else a new one; a once-played effect goes on the using list.</summary>
    public static GameObjectRequest GetInstanceAsyncFromPool(string name, Vector3 position, Quaternion rotation, bool ensureCreation, float destroyTime,
        LOAD_PRIORITY priority, OnLoadCompleteCallback? onComplete, GameObjectRequest? requestInfo)
    {
        var manager = instance;
        var request = requestInfo ?? new GameObjectRequest(name);
        // Outside a scene's pools (none made yet, or cleared on leaving) a request takes nothing and hears nothing.
        if (!manager.IsAlive() || manager!.m_Pool is null)
            return request;
        var idle = manager.TakeIdle(name, position, rotation, destroyTime);
        if (idle.IsAlive())
        {
            // The callback runs before request.Obj is set here, so it should take the instance
            // from its argument and not from the request.
            onComplete?.Invoke(name, idle);
            request.Obj = idle;
            return request;
        }
        return InstantiateObjectAsync(name, position, rotation, ensureCreation, priority, (path, obj) =>
        {
            var made = obj as SceneObject;
            if (made.IsAlive() && manager.IsAlive() && manager.m_Pool is not null)
            {
                // TakeIdle made a list for this name, but Sweep removes empty lists and may have
                // run while the template was loading, so the list is looked up again.
                if (!manager.m_Pool.TryGetValue(name, out var own))
                    manager.m_Pool[name] = own = [];
                own.Add(new InstancePoolElements { EffectInstance = made, LastAccessTime = Time.GameTime, Using = true });
                made!.SetActive(true);
                manager.StartEffect(name, made, destroyTime);
            }
            onComplete?.Invoke(path, made.IsAlive() ? made : null);
        }, request);
    }

    /// <summary>
    /// Gives the instance in the same call, loading the template on the spot if needed. Null when
    /// there are no pools or the name has no template.
    /// </summary>
    public static SceneObject? GetInstanceFromPool(string name, Vector3 position, Quaternion rotation, float destroyTime)
    {
        var manager = instance;
        if (!manager.IsAlive() || manager!.m_Pool is null)
            return null;
        var idle = manager.TakeIdle(name, position, rotation, destroyTime);
        if (idle.IsAlive())
            return idle;
        var made = InstantiateObject(name, position, rotation);
        if (!made.IsAlive())
            return null;
        // The index cannot miss: TakeIdle has just made sure that the name has a list, and no
        // sweep comes between as all of this happens in one call.
        manager.m_Pool[name].Add(new InstancePoolElements { EffectInstance = made, LastAccessTime = Time.GameTime, Using = true });
        made!.SetActive(true);
        manager.StartEffect(name, made, destroyTime);
        return made;
    }

    // The first idle instance of the name, placed, shown and started; the name gets a list when it has none. A using
    // entry the instance still has from before it was given back (the preload gives its instances back without
    // leaving the using list) is dropped: its expiry would give the instance back again in the middle of this use.
    private SceneObject? TakeIdle(string name, Vector3 position, Quaternion rotation, float destroyTime)
    {
        if (!m_Pool!.TryGetValue(name, out var list))
            m_Pool[name] = list = [];
        foreach (var element in list)
        {
            // Destroyed instances are only passed over here; Sweep takes their elements out, since
            // removing them would disturb this loop.
            if (element.Using || !element.EffectInstance.IsAlive())
                continue;
            var idle = element.EffectInstance!;
            m_UsingList?.RemoveAll(entry => ReferenceEquals(entry.EffectInstance, idle));
            idle.Transform.Position = position;
            idle.Transform.Rotation = rotation;
            idle.SetActive(true);
            element.Using = true;
            StartEffect(name, idle, destroyTime);
            return idle;
        }
        return null;
    }

    // Its sound at the effects volume, its particle systems, and for a once-played effect an expiry on the using list.
    private void StartEffect(string name, SceneObject obj, float destroyTime)
    {
        var effect = obj.GetComponent<Effect>();
        // Without an Effect component there is no sound, no particle start and no expiry, so the
        // instance stays in use until its holder gives it back.
        if (!effect.IsAlive())
            return;
        if (effect!.AudioSource.IsAlive())
        {
            effect.AudioSource!.Volume = Configuration.FxVolume;
            effect.AudioSource.Play();
        }
        foreach (var system in effect.ParticleSystem)
        {
            if (system.IsAlive())
                system.Play();
        }
        // Other types get no entry, so the sweep never ends them; whoever asked for one must call
        // RemoveUsing or ReturnToPool.
        if (effect.m_type == Effect.EffectType.Once)
        {
            // A destroyTime of 0 means the effect's own length: started at 20 with m_length 3 it
            // expires at 23, while a destroyTime of 5 makes that 25. The sweep notices it at its
            // next run, not on the instant.
            m_UsingList?.Add(new UsingInstancePoolElements
            {
                EffectName = name,
                EffectInstance = obj,
                EffectScript = effect,
                ExpiredTime = Time.GameTime + (destroyTime != 0f ? destroyTime : effect.m_length),
            });
        }
    }

    /// <summary>Deactivates the instance under the manager, drops its projectile, stops its particles and marks it idle in its pool.</summary>
    public static void ReturnToPool(string name, SceneObject? obj)
    {
        // Leaves the using list alone; RemoveUsing, ClearUsingList and Sweep take the entry out
        // themselves around this call.
        var manager = instance;
        if (obj.IsAlive())
        {
            obj!.SetActive(false);
            // Moves the instance off whatever it was attached to, so that it does not share that
            // object's fate while idle.
            if (manager.IsAlive())
                obj.Transform.SetParent(manager!.Transform, worldPositionStays: false);
            // Removed at once and not at the end of the frame, so an instance reused in the same
            // frame carries no projectile from its last use.
            foreach (var carrier in obj.GetComponentsInChildren<ProjectileCarrier>(includeInactive: true))
                DestroyImmediate(carrier);
            foreach (var system in obj.GetComponentsInChildren<ParticleSystem>(includeInactive: true))
                system.Stop();
            // Raised before the element is marked idle below, so a subscriber that asks for the
            // same effect is not handed this very instance.
            OnReturnEffect(obj);
        }
        // Without a pool list for the name the instance is still hidden and stopped above, but
        // there is no element to mark.
        if (!manager.IsAlive() || manager!.m_Pool is null || !manager.m_Pool.TryGetValue(name, out var list))
            return;
        foreach (var element in list)
        {
            if (!ReferenceEquals(element.EffectInstance, obj))
                continue;
            element.LastAccessTime = Time.GameTime;
            element.Using = false;
            break;
        }
    }

    /// <summary>Gives a request back; one still loading is marked so that its creation makes nothing.</summary>
    public static void RemoveUsing(GameObjectRequest? request)
    {
        if (request is null)
            return;
        // Set even when the instance exists already; for a request still loading,
        // InstantiateObjectAsync reads this mark when the template comes.
        request.State = ResourceRequest<SceneObject>.States.Delete;
        if (request.Obj.IsAlive())
            RemoveUsing(request.Path, request.Obj);
    }

    public static void RemoveUsing(string name, SceneObject? obj)
    {
        var manager = instance;
        var list = manager.IsAlive() ? manager!.m_UsingList : null;
        if (list is not null)
        {
            // Taking the entry out first keeps its expiry from returning the instance a second
            // time, perhaps after it has been handed out again. Effects that were not once-played
            // have no entry, and go straight to ReturnToPool.
            int at = list.FindIndex(entry => ReferenceEquals(entry.EffectInstance, obj));
            if (at >= 0)
                list.RemoveAt(at);
        }
        ReturnToPool(name, obj);
    }

    /// <summary>
    /// Replaces the remaining time, counted from now: 2 at game time 50 gives an expiry of 52, and
    /// 0 ends the effect at the next sweep. Without a using entry nothing happens.
    /// </summary>
    public static void ForceUsingTime(string name, SceneObject? obj, float time)
    {
        var manager = instance;
        var entry = manager.IsAlive() ? manager!.m_UsingList?.Find(e => ReferenceEquals(e.EffectInstance, obj)) : null;
        if (entry is not null)
            entry.ExpiredTime = Time.GameTime + time;
    }

    /// <summary>
    /// Runs on the timer set in Start. The pools are cleaned before the using list, so an instance
    /// returned in this run begins its idle time now and is not judged until a later run.
    /// </summary>
    internal void Sweep()
    {
        if (!Enabled || !SceneObject.ActiveInHierarchy)
            return;
        float now = Time.GameTime;
        if (m_Pool is not null)
        {
            foreach (var (name, list) in m_Pool)
            {
                // Runs backwards so that RemoveAt shifts only elements already visited.
                for (int i = list.Count - 1; i >= 0; i--)
                {
                    var element = list[i];
                    if (!element.EffectInstance.IsAlive())
                    {
                        list.RemoveAt(i);
                    }
                    else if (!element.Using && now - element.LastAccessTime > m_poolingDuration)
                    {
                        DestroyImmediate(element.EffectInstance);
                        list.RemoveAt(i);
                    }
                }
                // Only noted here and removed after the loop, so that m_Pool does not change while
                // it is being enumerated.
                if (list.Count == 0)
                    m_RemoveKeys.Add(name);
            }
            foreach (var name in m_RemoveKeys)
                m_Pool.Remove(name);
            m_RemoveKeys.Clear();
        }
        if (m_UsingList is null)
            return;
        now = Time.GameTime;
        for (int i = m_UsingList.Count - 1; i >= 0; i--)
        {
            var entry = m_UsingList[i];
            if (entry is null || !entry.EffectInstance.IsAlive())
            {
                m_UsingList.RemoveAt(i);
            }
            else if (now >= entry.ExpiredTime || !entry.EffectInstance!.Transform.Root.SceneObject.ActiveSelf)
            {
                ReturnToPool(entry.EffectName, entry.EffectInstance);
                m_UsingList.RemoveAt(i);
            }
        }
    }

    /// <summary>The shared colour array of that length; a fresh one while no manager is in the scene.</summary>
    public static Color32[] GetColorArray(int size)
    {
        // Callers asking for the same length get the same array with whatever was last written to
        // it, so each must fill it before reading and not hold it across another caller's use.
        var manager = instance;
        if (!manager.IsAlive())
            return new Color32[size];
        if (!manager!.m_colorArrayPool.TryGetValue(size, out var array))
            manager.m_colorArrayPool[size] = array = new Color32[size];
        return array;
    }

    /// <summary>
    /// Shared by exact length on the same terms as GetColorArray: old contents remain, and a later
    /// caller of that length overwrites them.
    /// </summary>
    public static Vector2[] GetVector2Array(int size)
    {
        var manager = instance;
        if (!manager.IsAlive())
            return new Vector2[size];
        if (!manager!.m_vector2ArrayPool.TryGetValue(size, out var array))
            manager.m_vector2ArrayPool[size] = array = new Vector2[size];
        return array;
    }

    public Material? DissolveEffectMat => LoadMaterial(ref m_dissolveEffectMat, SystemDefine.MONSTER_DISSOLVE_MATERIAL);

    public Material? SliceEffectMat => LoadMaterial(ref m_sliceEffectMat, SystemDefine.MONSTER_SLICE_MATERIAL);

    public Material? DiffuseColorEffectMat => LoadMaterial(ref m_diffuseColorEffectMat, SystemDefine.DIFFUSE_COLOR_MATERIAL);

    private static Material? LoadMaterial(ref Material? field, string path)
    {
        // Loaded on first use and kept in the caller's field through the ref. The shaders are
        // registered before the load because the material refers to them; a load that gave null is
        // tried again at the next access.
        if (field is null)
        {
            EffectShaders.EnsureRegistered();
            field = GameResourceManager.LoadAsset<Material>(path);
        }
        return field;
    }
}
