using System.Numerics;
using System.Runtime.CompilerServices;
using Hearth;

namespace Ostrel.Content.Layouts;

/// <summary>
/// One layout: its name (the template is published under "UI/Prefab/" + name), the function that builds its tree,
/// and the sample data that fills a copy for the gallery.
/// </summary>
public sealed record LayoutRecipe(string Name, string File, Func<SceneObject> Build, Action<SceneObject> Sample)
{
    public const string PrefabFolder = "UI/Prefab/";

    /// <summary>Where the template is published; most layouts live under <see cref="PrefabFolder"/>.</summary>
    public string Folder { get; init; } = PrefabFolder;

    /// <summary>
    /// Whether the layout lies over the playing world (a HUD piece, a screen effect) rather than over a page's blurred
    /// backdrop; the gallery then draws it over the field itself.
    /// </summary>
    public bool OverWorld { get; init; }

    /// <summary>
    /// Who stands in the world under a layout that lies over it, as in play the gauges and names stand over monsters
    /// and players; the gallery stands each on the field below its point of the layout.
    /// </summary>
    public IReadOnlyList<StagedActor> Stage { get; init; } = [];

    /// <summary>
    /// The scene a page lies over with the game's model standing in it, as the creation and the lobby stage theirs;
    /// the gallery then draws the page over that scene, with the model, rather than over the field.
    /// </summary>
    public StagedScene? OverScene { get; init; }

    public string AssetName => (Folder + Name).ToLowerInvariant();

    public static LayoutRecipe Of(string name, Func<SceneObject> build, Action<SceneObject> sample,
        [CallerFilePath] string file = "") =>
        new(name, Path.GetFileName(file), build, sample);
}

/// <summary>
/// One figure standing under a layout over the world: a monster template (by its prefab name) or a class's model (by
/// its class name), its scale, and the point of the window (0 to 1 across and up) just above its head.
/// </summary>
public sealed record StagedActor(string? Monster, string? ClassName, Vector2 Over, float Scale = 1f)
{
    public static StagedActor Beast(string prefab, Vector2 over, float scale = 1f) => new(prefab, null, over, scale);

    public static StagedActor Player(string className, Vector2 over) => new(null, className, over);
}

/// <summary>
/// A page's scene and the model that stands in it, if any: the scene's name, the class (by its class name), the face and hair
/// choices (numbered from 1; a worn hood takes the hair's place), the parts it wears as the item table names them, read
/// once the tables are loaded, and how the loaded scene places it and looks at it.
/// </summary>
public sealed record StagedScene(string Scene, string? ClassName, int Face, int Hair, Func<IReadOnlyList<string>> Parts, Func<ScenePreview?> Preview)
{
    /// <summary>A scene that a page lies over before anyone stands in it, seen from where the scene puts its camera.</summary>
    public static StagedScene Bare(string scene) => new(scene, null, 0, 0, () => [], () => null);
}

/// <summary>
/// Where a loaded scene stands the model, the camera and the rig that carries it, and the preview style the page starts with.
/// A page that takes the camera from the preview names the place its rig goes to (<see cref="Take"/>) and may stand a
/// monster facing the model (<see cref="Opponent"/>).
/// </summary>
public sealed record ScenePreview(Transform Stand, Hearth.Rendering.Camera Camera, Transform Rig, PreviewStyles Style)
{
    public Transform? Take { get; init; }

    public StagedOpponent? Opponent { get; init; }
}

/// <summary>A monster's template (by its prefab name) and the place the scene stands it.</summary>
public sealed record StagedOpponent(string Prefab, Transform Stand);
