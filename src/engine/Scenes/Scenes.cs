using Hearth.Assets;

namespace Hearth;

/// <summary>
/// Loading scenes by name, from the open archives or from recipes registered in code. A load replaces the current
/// scene; objects kept across loads stay. Loads are carried out at the end of a frame (see <see cref="SceneLoadRequest"/>).
/// </summary>
public static class Scenes
{
    /// <summary>The file suffix of a scene path inside an archive ("Assets/Scenes/Main.scene").</summary>
    public const string SceneFileSuffix = ".scene";

    private static readonly Dictionary<string, Action> Recipes = new(StringComparer.OrdinalIgnoreCase);
    private static readonly HashSet<SceneObject> Survivors = [];
    private static readonly List<SceneLoadRequest> Pending = [];

    static Scenes()
    {
        Engine.RegisterStage(FramePhase.Destroy, RunPendingLoads);
        Engine.RegisterReset(Reset);
    }

    /// <summary>The scene now loaded. Before the first load it is an empty, unnamed scene that holds whatever was made.</summary>
    public static Scene Active { get; private set; } = new("", "");

    /// <summary>
    /// Raised after a scene is loaded: after the created hooks of its objects, before their started hooks. An
    /// exception in one handler is logged and the others still run.
    /// </summary>
    public static event Action<Scene>? SceneLoaded;

    /// <summary>Registers a scene built in code: <paramref name="build"/> makes its objects when it is loaded.</summary>
    public static void Register(string name, Action build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(build);
        Recipes[name] = build;
    }

    public static void Unregister(string name) => Recipes.Remove(name);

    /// <summary>Whether a scene of that name is in an open archive or registered.</summary>
    public static bool Exists(string name) => Find(name) is not null;

    /// <summary>Loads a scene in place of the current one at the end of this frame.</summary>
    public static SceneLoadRequest Load(string name) => Queue(name, background: false);

    /// <summary>Loads a scene, reading its data in the background; it replaces the current one at the end of the
    /// first frame after the data is ready.</summary>
    public static SceneLoadRequest LoadAsync(string name) => Queue(name, background: true);

    /// <summary>Keeps an object (its whole tree, from its root) alive across scene loads.</summary>
    public static void KeepAcrossLoads(SceneObject obj)
    {
        if (!obj.IsAlive())
            return;
        var root = obj.Transform.Root.SceneObject;
        if (root.IsTemplate)
            throw new InvalidOperationException($"'{root.Name}' is a template; only objects in the world can be kept across loads.");
        Survivors.Add(root);
    }

    public static bool IsKeptAcrossLoads(SceneObject obj) => obj.IsAlive() && Survivors.Contains(obj.Transform.Root.SceneObject);

    /// <summary>The roots of the objects kept across loads.</summary>
    public static IReadOnlyList<SceneObject> GetKeptObjects() => [.. World.Roots.Where(Survivors.Contains)];

    internal static IReadOnlyList<SceneObject> RootsOfActiveScene() => [.. World.Roots.Where(r => !Survivors.Contains(r))];

    private static SceneLoadRequest Queue(string name, bool background)
    {
        var source = Find(name) ?? throw new ArgumentException(
            $"No open archive holds a scene '{name}', and no scene of that name is registered.", nameof(name));
        var request = new SceneLoadRequest(source, background);
        Pending.Add(request);
        return request;
    }

    private static SceneSource? Find(string name)
    {
        foreach (var archive in Archive.All)
        {
            foreach (var entry in archive.Entries)
            {
                if (entry.IsScene && (string.Equals(entry.Name, name, StringComparison.OrdinalIgnoreCase)
                    || string.Equals(NameOfPath(entry.Name), name, StringComparison.OrdinalIgnoreCase)))
                    return new SceneSource.Packed(archive, entry, NameOfPath(entry.Name));
            }
        }
        return Recipes.TryGetValue(name, out var build) ? new SceneSource.Recipe(name, build) : null;
    }

    /// <summary>The text after the last '/' without the scene suffix.</summary>
    public static string NameOfPath(string scenePath)
    {
        var name = scenePath[(scenePath.LastIndexOf('/') + 1)..];
        return name.EndsWith(SceneFileSuffix, StringComparison.OrdinalIgnoreCase) ? name[..^SceneFileSuffix.Length] : name;
    }

    /// <summary>Carries out the loads that are ready, in the order asked; a load asked for meanwhile waits a frame.</summary>
    private static void RunPendingLoads()
    {
        for (var waiting = Pending.Count; waiting > 0 && Pending.Count > 0 && Pending[0].IsPrepared; waiting--)
        {
            var request = Pending[0];
            Pending.RemoveAt(0);
            Carry(request);
        }
    }

    private static void Carry(SceneLoadRequest request)
    {
        Action putIntoWorld;
        try
        {
            if (request.PrepareError is { } failed)
                throw failed;
            putIntoWorld = request.Source.Build();
        }
        catch (Exception e)
        {
            Log.Exception(e, $"loading scene '{request.SceneName}'");
            request.Finish(null, e);
            return;
        }
        ReplaceActiveScene(request.Source);
        HookGuard.Run(putIntoWorld, $"building scene '{request.SceneName}'");
        RaiseLoaded(Active);
        request.Finish(Active, null);
    }

    private static void ReplaceActiveScene(SceneSource source)
    {
        Survivors.RemoveWhere(s => !s.IsAlive());
        foreach (var root in RootsOfActiveScene())
            EngineObject.DestroyImmediate(root);
        Active.IsLoaded = false;
        Active = new Scene(source.Name, source.Path);
    }

    private static void RaiseLoaded(Scene scene)
    {
        var handlers = SceneLoaded;
        if (handlers is null)
            return;
        foreach (var handler in handlers.GetInvocationList().Cast<Action<Scene>>())
            HookGuard.Run(() => handler(scene), $"a scene-loaded handler of '{scene.Name}'");
    }

    /// <summary>Registered recipes stay, like the engine's stages; everything about the loaded scenes goes.</summary>
    private static void Reset()
    {
        Pending.Clear();
        Survivors.Clear();
        SceneLoaded = null;
        Active = new Scene("", "");
    }
}
