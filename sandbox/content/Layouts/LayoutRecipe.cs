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

    public string AssetName => (Folder + Name).ToLowerInvariant();

    public static LayoutRecipe Of(string name, Func<SceneObject> build, Action<SceneObject> sample,
        [CallerFilePath] string file = "") =>
        new(name, Path.GetFileName(file), build, sample);
}
