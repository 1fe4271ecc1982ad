namespace Hearth.Assets;

/// <summary>
/// Resources built into the application, by path ('/' separated, without extension, case aside) and type: registered
/// by the host, made on first use by a registered factory, or taken from a built-in archive.
/// </summary>
public static class BuiltInResources
{
    private static readonly Lock Gate = new();
    private static readonly Dictionary<string, Func<object>> Factories = new(StringComparer.OrdinalIgnoreCase);
    private static readonly Dictionary<string, object> Made = new(StringComparer.OrdinalIgnoreCase);
    private static readonly Dictionary<string, WeakReference<object>> Released = new(StringComparer.OrdinalIgnoreCase);
    private static readonly Dictionary<string, (Archive Archive, string Entry)> FromArchives = new(StringComparer.OrdinalIgnoreCase);

    public static void Register(string path, object resource)
    {
        ArgumentNullException.ThrowIfNull(resource);
        var key = Normalise(path);
        lock (Gate)
        {
            Factories.Remove(key);
            Released.Remove(key);
            Made[key] = resource;
        }
        AssetKeys.Set(resource, new AssetKey(null, key));
    }

    /// <summary>Registers a resource that is made when first loaded, and made again after it was unloaded.</summary>
    public static void Register(string path, Func<object> factory)
    {
        ArgumentNullException.ThrowIfNull(factory);
        var key = Normalise(path);
        lock (Gate)
        {
            Made.Remove(key);
            Released.Remove(key);
            Factories[key] = factory;
        }
    }

    /// <summary>Makes every asset of an archive a built-in resource, under its name without the file extension.</summary>
    public static void AddArchive(Archive archive)
    {
        lock (Gate)
        {
            foreach (var name in archive.GetAllAssetNames())
                FromArchives[Normalise(name)] = (archive, name);
        }
    }

    public static bool Contains(string path)
    {
        var key = Normalise(path);
        lock (Gate)
            return Made.ContainsKey(key) || Factories.ContainsKey(key) || FromArchives.ContainsKey(key);
    }

    public static T? Load<T>(string path) where T : class => Load(path, typeof(T)) as T;

    /// <summary>The paths of the resources directly in a folder (not in its sub-folders), in ordinal order.</summary>
    public static IReadOnlyList<string> PathsIn(string folder)
    {
        var prefix = folder.Replace('\\', '/').Trim('/') + "/";
        lock (Gate)
        {
            return [.. Made.Keys.Concat(Factories.Keys).Concat(FromArchives.Keys)
                .Where(key => key.StartsWith(prefix, StringComparison.OrdinalIgnoreCase) && key.IndexOf('/', prefix.Length) < 0)
                .Distinct(StringComparer.OrdinalIgnoreCase)
                .Order(StringComparer.Ordinal)];
        }
    }

    /// <summary>
    /// The resource at that path when it is of the type asked for; asked for a component type, the component of that
    /// type on a template's root object. Null when there is none.
    /// </summary>
    public static object? Load(string path, Type type)
    {
        var resource = Find(Normalise(path));
        return resource switch
        {
            null => null,
            _ when type.IsInstanceOfType(resource) => resource,
            SceneObject template when typeof(Component).IsAssignableFrom(type) => template.GetComponent(type),
            _ => null,
        };
    }

    /// <summary>A load that is done at its first poll, for callers that treat built-in and archive loads alike.</summary>
    public static AssetRequest LoadAsync(string path, Type type) => AssetRequest.Immediate(() => Load(path, type));

    /// <summary>Forgets a loaded resource; one made by a factory is made anew by the next load.</summary>
    public static void Unload(object resource)
    {
        lock (Gate)
        {
            foreach (var (key, made) in Made.ToArray())
            {
                if (ReferenceEquals(made, resource) && Factories.ContainsKey(key))
                    Made.Remove(key);
            }
            foreach (var (key, weak) in Released.ToArray())
            {
                if (weak.TryGetTarget(out var released) && ReferenceEquals(released, resource))
                    Released.Remove(key);
            }
        }
    }

    /// <summary>
    /// Lets go of every resource a factory made: one still referenced elsewhere is handed out again while it lives,
    /// one referenced nowhere is made anew by its next load.
    /// </summary>
    public static void UnloadUnused()
    {
        lock (Gate)
        {
            foreach (var key in Factories.Keys)
            {
                if (Made.Remove(key, out var made))
                    Released[key] = new WeakReference<object>(made);
            }
        }
    }

    /// <summary>Forgets everything registered; for hosts that start over, and for tests.</summary>
    public static void Clear()
    {
        lock (Gate)
        {
            Factories.Clear();
            Made.Clear();
            Released.Clear();
            FromArchives.Clear();
        }
    }

    private static object? Find(string key)
    {
        Func<object>? factory;
        (Archive Archive, string Entry)? packed;
        lock (Gate)
        {
            if (Made.TryGetValue(key, out var made))
                return made;
            if (Released.TryGetValue(key, out var weak) && weak.TryGetTarget(out var alive))
                return alive;
            Released.Remove(key);
            Factories.TryGetValue(key, out factory);
            packed = FromArchives.TryGetValue(key, out var found) ? found : null;
        }
        if (factory is not null)
        {
            var resource = factory();
            lock (Gate)
                Made[key] = resource;
            AssetKeys.Set(resource, new AssetKey(null, key));
            return resource;
        }
        return packed is var (archive, entry) ? archive.LoadAsset(entry) : null;
    }

    /// <summary>'\' becomes '/', and the extension of the last segment is dropped.</summary>
    private static string Normalise(string path)
    {
        var key = path.Replace('\\', '/').Trim('/');
        var slash = key.LastIndexOf('/');
        var dot = key.LastIndexOf('.');
        return dot > slash + 1 ? key[..dot] : key;
    }
}
