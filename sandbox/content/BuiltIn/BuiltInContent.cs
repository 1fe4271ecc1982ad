using Hearth;
using Hearth.Assets;
using Hearth.UI;
using Ostrel.Content.Layouts;
using Ostrel.Content.Layouts.Intro;
using Ostrel.Content.Layouts.Sprites;
using Ostrel.Content.TableBuild;

namespace Ostrel.Content.BuiltIn;

/// <summary>
/// What ships inside the application rather than being patched: the start-up scene and the screens it opens before
/// anything is downloaded (the notice, the server choice, the slide show), with an atlas of their own so that they
/// draw before the patched UI archive exists; and the build's revision number.
/// </summary>
public static class BuiltInContent
{
    public const string ArchiveName = "builtin";
    public const string AtlasPath = "ui/atlas/builtin_" + UiAtlasPainter.AtlasName;
    public const string IntroScenePath = "Assets/Scenes/" + IntroSceneLayout.SceneName + Hearth.Scenes.SceneFileSuffix;

    /// <summary>The empty scene every scene change passes through, so that the old scene is gone before the new one loads.</summary>
    public const string TransitionScenePath = "Assets/Scenes/" + ClientLoading.TRANSITION_SCENE + Hearth.Scenes.SceneFileSuffix;

    public const string ListPointDotPath = "Intro/UI_ListPointDot";

    private static readonly Lazy<SpriteAtlas> s_atlas = new(PaintAtlas);

    /// <summary>
    /// The atlas the built-in screens draw with, painted once per process. It holds only the sprites they ask for:
    /// every client keeps it for as long as it runs, beside the patched UI atlas that holds them all.
    /// </summary>
    public static SpriteAtlas Atlas => s_atlas.Value;

    private static SpriteAtlas PaintAtlas()
    {
        var asked = new HashSet<string>(StringComparer.Ordinal);
        using (UiSprites.Using(UiSprites.Atlas, asked))
        {
            foreach (var recipe in Recipes)
                EngineObject.DestroyImmediate(LayoutBuild.Check(recipe).Template);
        }
        return UiAtlasPainter.Paint([.. UiSpriteCatalog.All.Where(plan => asked.Contains(plan.Name))], AtlasPath);
    }

    /// <summary>The built-in layouts by the path the client loads each from.</summary>
    public static IReadOnlyList<(string Path, LayoutRecipe Recipe)> Layouts { get; } =
    [
        (UI_IntroMessageBox.RESOURCE, IntroMessageBoxLayout.Recipe),
        (Main_Intro.LOGIN_SCREEN_RESOURCE, DummyLoginLayout.Recipe),
        (Main_Intro.SLIDE_SHOW_RESOURCE, SlideShowLayout.Recipe),
        (TweenUI_PlayerList.SLIDE_TEMPLATE, SlideShowLayout.Slide),
    ];

    /// <summary>Every built-in recipe, the start-up scene's own tree among them, for the checks and the gallery.</summary>
    public static IEnumerable<LayoutRecipe> Recipes => Layouts.Select(l => l.Recipe).Append(IntroSceneLayout.Recipe);

    /// <summary>The archive, once every recipe passed its checks; null otherwise, with the faults in <paramref name="errors"/>.</summary>
    public static ArchiveBuilder? Archive(List<ContentError> errors)
    {
        var templates = new List<(string Path, SceneObject Template)>();
        SceneObject intro;
        using (UiSprites.Using(Atlas))
        {
            foreach (var (path, recipe) in Layouts)
                templates.Add((path, Checked(recipe, errors)));
            intro = Checked(IntroSceneLayout.Recipe, errors);
        }
        if (errors.Count > 0)
            return null;
        var archive = new ArchiveBuilder(ArchiveName).Add(Atlas.Texture.Name, Atlas.Texture);
        foreach (var sprite in Atlas.Sprites.OrderBy(s => s.Name, StringComparer.Ordinal))
            archive.Add(AtlasPath + "/" + sprite.Name, sprite);
        foreach (var (path, template) in templates)
            archive.Add(path, template);
        archive.Add(SystemDefine.REVISION_ASSET, RevisionAsset());
        // The page dot is a template of its own, which the scene refers to.
        var main = intro.GetComponent<Main_Intro>();
        var points = main.IsAlive() ? main.m_Controls.ListPoint : null;
        var dot = points.IsAlive() ? points.m_Point : null;
        if (dot.IsAlive())
            archive.Add(ListPointDotPath, dot);
        return archive.AddScene(IntroScenePath, [intro]).AddScene(TransitionScenePath, []);
    }

    /// <summary>The build's revision number, which the version labels show.</summary>
    private static SceneObject RevisionAsset()
    {
        var asset = SceneObject.CreateTemplate("Revision");
        asset.AddComponent<Revision>();
        return asset;
    }

    private static SceneObject Checked(LayoutRecipe recipe, List<ContentError> errors)
    {
        var (template, faults) = LayoutBuild.Check(recipe);
        errors.AddRange(faults);
        return template;
    }
}
