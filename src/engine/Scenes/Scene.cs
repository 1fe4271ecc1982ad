namespace Hearth;

/// <summary>
/// A loaded scene: the objects of the world that do not survive loads. One scene is loaded at a time; a load
/// replaces it.
/// </summary>
public sealed class Scene
{
    private static int s_nextHandle;

    internal Scene(string name, string path)
    {
        Name = name;
        Path = path;
        Handle = Interlocked.Increment(ref s_nextHandle);
    }

    /// <summary>The scene's name, as loads ask for it ("Main", "Field_01").</summary>
    public string Name { get; }

    /// <summary>Where it came from: the scene path inside its archive, or the name it was registered under.</summary>
    public string Path { get; }

    /// <summary>Unique for the run; a scene loaded twice gets two handles.</summary>
    public int Handle { get; }

    /// <summary>True until another load replaces it.</summary>
    public bool IsLoaded { get; internal set; } = true;

    /// <summary>The scene's root objects in order, surviving objects left out; empty once it is replaced.</summary>
    public IReadOnlyList<SceneObject> GetRootObjects() => IsLoaded ? Scenes.RootsOfActiveScene() : [];

    public int RootCount => GetRootObjects().Count;

    public override string ToString() => Name;
}
