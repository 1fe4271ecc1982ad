using Hearth;
using Hearth.UI;
using Ostrel.Content.Layouts;
using Ostrel.Content.Layouts.Hud;
using Ostrel.Content.Layouts.Quest;
using Ostrel.UI;

namespace Ostrel.Sandbox.Tests.Content;

/// <summary>
/// The single-item notice on a 1280x720 field screen, its manager where the field page puts it: the strip lies clear
/// of the quest list with its tabs and of the top right buttons with their captions.
/// </summary>
[Collection(EngineWorldCollection.Name)]
public sealed class ItemNoticeLayoutTests : IDisposable
{
    private readonly HeadlessHost m_host = new();
    private readonly SceneObject m_canvas;

    public ItemNoticeLayoutTests()
    {
        Engine.Reset();
        Engine.Start(m_host);
        m_canvas = new SceneObject("Canvas", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaling));
        m_canvas.GetComponent<CanvasScaling>()!.ReferenceResolution = new System.Numerics.Vector2(1280, 720);
    }

    public void Dispose() => Engine.Reset();

    /// <summary>A copy of a layout on the screen with its code switched off, laid out.</summary>
    private SceneObject Place(LayoutRecipe recipe, Transform? parent = null)
    {
        var template = recipe.Build();
        foreach (var ui in template.GetComponentsInChildren<UIBase>(true))
            ui.Enabled = false;
        return EngineObject.Instantiate(template, parent ?? m_canvas.Transform, worldPositionStays: false);
    }

    private static string PathOf(Transform node) => node.Parent is { } parent ? PathOf(parent) + "/" + node.SceneObject.Name : node.SceneObject.Name;

    private static IEnumerable<(string Path, Rect Rect)> Shown(SceneObject root, Func<string, bool> wanted) =>
        root.GetComponentsInChildren<RectTransform>(false)
            .Select(rect => (Path: PathOf(rect), Rect: rect.WorldRect))
            .Where(piece => wanted(piece.Path) && piece.Rect.Width > 0 && piece.Rect.Height > 0);

    /// <summary>A notice shown under the manager where the field page puts it, and the strip it draws, laid out.</summary>
    private (SceneObject Notice, Rect Strip) ShowUnderTheManager(LayoutRecipe recipe)
    {
        var manager = Place(AlarmLayouts.Manager);
        ((RectTransform)manager.Transform).AnchoredPosition = new System.Numerics.Vector2(0, -AlarmLayouts.ManagerTop);
        var notice = Place(recipe, manager.Transform);
        notice.SetActive(true);
        var quests = Place(QuestPartyListLayout.Recipe);
        var buttons = Place(PlayButtonSystemLayout.Recipe);
        m_host.StepFrames(2);

        var strip = Shown(notice, path => path.EndsWith("/Strip", StringComparison.Ordinal)).Single().Rect;
        var others = Shown(quests, path => path.EndsWith("/QuestListButton", StringComparison.Ordinal) || path.EndsWith("/Tabs", StringComparison.Ordinal))
            .Concat(Shown(buttons, path => path.Contains("/TopRight/", StringComparison.Ordinal)))
            .ToList();
        Assert.Contains(others, piece => piece.Path.EndsWith("/QuestListButton", StringComparison.Ordinal));
        Assert.Contains(others, piece => piece.Path.Contains("/TopRight/", StringComparison.Ordinal));
        Assert.DoesNotContain(others, piece => piece.Rect.Overlaps(strip));
        return (notice, strip);
    }

    [Fact]
    public void TheNoticeLiesClearOfTheQuestListAndTheTopRightButtons()
    {
        var (notice, strip) = ShowUnderTheManager(AlarmLayouts.Single);
        // The name fits in the strip beside the icon.
        var name = Shown(notice, path => path.EndsWith("/Name", StringComparison.Ordinal)).Single().Rect;
        var icon = Shown(notice, path => path.EndsWith("/ItemIcon", StringComparison.Ordinal)).Single().Rect;
        Assert.True(name.XMin >= icon.XMax && name.XMax <= strip.XMax, $"the name at {name} beside an icon at {icon} in a strip at {strip}");
    }

    /// <summary>Ten items of a drop, in two rows of thumbnails within the panel, the panel in the target frame's place.</summary>
    [Fact]
    public void TheMultiItemNoticeLiesClearOfTheQuestListAndTheTopRightButtonsWithItsThumbnailsInside()
    {
        var template = AlarmLayouts.Multi.Build();
        var view = template.GetComponent<UI_AlarmGetItem_TitleType>()!;
        for (var i = 1; i < 10; i++)
            EngineObject.Instantiate(view.rewardItemProto!.SceneObject, view.layoutGroup!.Transform, worldPositionStays: false);
        var recipe = LayoutRecipe.Of(AlarmLayouts.Multi.Name, () => template, _ => { });
        var (notice, strip) = ShowUnderTheManager(recipe);
        var thumbnails = Shown(notice, path => path.EndsWith("/Thumbnail", StringComparison.Ordinal) || path.EndsWith("/Thumbnail(Clone)", StringComparison.Ordinal)).ToList();
        Assert.Equal(10, thumbnails.Count);
        Assert.All(thumbnails, piece => Assert.True(piece.Rect.XMin >= strip.XMin && piece.Rect.XMax <= strip.XMax && piece.Rect.YMin >= strip.YMin && piece.Rect.YMax <= strip.YMax,
            $"{piece.Path} at {piece.Rect} outside the notice at {strip}"));
    }
}
