using Hearth;
using Hearth.Animation;
using Hearth.Assets;
using Hearth.Rendering;
using Hearth.UI;
using Ostrel.Content.AssetBuild;
using Ostrel.Content.TableBuild;

namespace Ostrel.Content.Layouts;

/// <summary>
/// Turns the layout recipes into the UI archive: the painted atlas with every sprite, and each published layout as a
/// template under "UI/Prefab/" + its name. Every recipe, published or sample, is built and checked first: a screen
/// field left empty, a sprite no painter makes, and a caption wider than the box it is given.
/// What only shows once laid out at a window size (overlaps, wrapped text that runs out of its box) the gallery reports.
/// </summary>
public static class LayoutBuild
{
    public const string ArchiveName = "ui_prefab";
    public const string AtlasPath = AssetContent.Prefix + "ui/atlas/" + Sprites.UiAtlasPainter.AtlasName;

    public static string AssetPath(LayoutRecipe recipe) => AssetContent.Prefix + recipe.AssetName;

    public static string SpritePath(Sprite sprite) => AtlasPath + "/" + sprite.Name;

    /// <summary>The archive of <paramref name="published"/>, once every recipe has passed its checks; null otherwise.</summary>
    public static ArchiveBuilder? Archive(IReadOnlyList<LayoutRecipe> published, IEnumerable<LayoutRecipe> samples, List<ContentError> errors)
    {
        var templates = new List<(LayoutRecipe Recipe, SceneObject Template)>();
        var failed = false;
        foreach (var recipe in published.Concat(samples))
        {
            var (template, faults) = Check(recipe);
            errors.AddRange(faults);
            failed |= faults.Count > 0;
            if (published.Contains(recipe))
                templates.Add((recipe, template));
            else
                EngineObject.DestroyImmediate(template);
        }
        if (failed)
            return null;
        var atlas = UiSprites.Atlas;
        var archive = new ArchiveBuilder(ArchiveName).Add(atlas.Texture.Name, atlas.Texture);
        foreach (var sprite in atlas.Sprites.OrderBy(s => s.Name, StringComparer.Ordinal))
            archive.Add(SpritePath(sprite), sprite);
        foreach (var (recipe, template) in templates)
        {
            archive.Add(AssetPath(recipe), template);
            foreach (var controller in OwnControllers(template))
                archive.Add(MotionPath(recipe, controller), controller);
            foreach (var (path, asset) in OwnMeshesAndMaterials(recipe, template))
                archive.Add(path, asset);
        }
        return archive;
    }

    /// <summary>A state machine a layout's animators drive travels in the archive beside the layout.</summary>
    private static IEnumerable<AnimatorController> OwnControllers(SceneObject template) =>
        template.GetComponentsInChildren<Animator>(includeInactive: true)
            .Select(a => a.RuntimeAnimatorController as AnimatorController)
            .OfType<AnimatorController>()
            .Where(c => !AssetKeys.TryGet(c, out _))
            .Distinct();

    /// <summary>The meshes and materials of a layout's 3D pieces travel beside it, as its state machines do.</summary>
    private static IEnumerable<(string Path, object Asset)> OwnMeshesAndMaterials(LayoutRecipe recipe, SceneObject template)
    {
        string folder = AssetContent.Prefix + "ui/model/" + recipe.Name.ToLowerInvariant() + "/";
        var renderers = template.GetComponentsInChildren<Renderer>(includeInactive: true);
        var meshes = renderers.OfType<MeshRenderer>().Select(r => r.Mesh).OfType<Mesh>().Where(m => !AssetKeys.TryGet(m, out _)).Distinct().ToList();
        var materials = renderers.SelectMany(r => r.SharedMaterials).OfType<Material>().Where(m => !AssetKeys.TryGet(m, out _)).Distinct().ToList();
        for (int i = 0; i < meshes.Count; i++)
            yield return (folder + meshes[i].Name.ToLowerInvariant() + "_" + i + ".mesh", meshes[i]);
        for (int i = 0; i < materials.Count; i++)
            yield return (folder + materials[i].Name.ToLowerInvariant() + "_" + i + ".material", materials[i]);
    }

    private static string MotionPath(LayoutRecipe recipe, AnimatorController controller) =>
        AssetContent.Prefix + "ui/motion/" + recipe.Name.ToLowerInvariant() + "/" + controller.Name.ToLowerInvariant() + ".controller";

    /// <summary>Builds one recipe's template and lists what is wrong with it.</summary>
    public static (SceneObject Template, IReadOnlyList<ContentError> Errors) Check(LayoutRecipe recipe)
    {
        var checks = new LayoutChecks(recipe);
        var template = checks.Build();
        foreach (var problem in LayoutInspector.CaptionsWiderThanFixedBoxes(template))
            checks.Add(problem);
        return (template, checks.Errors);
    }
}
