/*
 * Checks the boss and raid boss bars in two ways on a canvas made afresh for each test. One test
 * runs only the nested gauge, sets a value and compares the mask and fill rectangles; the other
 * uses Place to lay out the bar beside the player's frame and the menu buttons, then Shown to pick
 * pieces by path and test them for overlap. In both, screen code that would act on its own is
 * disabled on the template before it is copied, and frames are stepped before any rectangle is
 * read.
 */
using Hearth;
using Hearth.UI;
using Ostrel.Content.Layouts;
using Ostrel.Content.Layouts.Combat;
using Ostrel.Content.Layouts.Dungeons;
using Ostrel.Content.Layouts.Hud;
using Ostrel.UI;

namespace Ostrel.Sandbox.Tests.Content;

/// <summary>
/// The boss bars' stacked gauge on a 1280x720 screen: each layer keeps the gauge's height while the gauge narrows its
/// mask, and the mask clips the layer's fill to the share of the bar in play.
/// </summary>
[Collection(EngineWorldCollection.Name)]
public sealed class BossBarLayoutTests : IDisposable
{
    private readonly HeadlessHost m_host = new();
    private readonly SceneObject m_canvas;

    public BossBarLayoutTests()
    {
        Engine.Reset();
        Engine.Start(m_host);
        m_canvas = new SceneObject("Canvas", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaling));
        m_canvas.GetComponent<CanvasScaling>()!.ReferenceResolution = new System.Numerics.Vector2(1280, 720);
    }

    public void Dispose() => Engine.Reset();

    /// <summary>
    /// Five bars over 6000 make 1200 each. 3900 / 1200 = 3.25, so the upper layer shows 0.25 with
    /// full bars left beneath it; 600 / 1200 = 0.5, with nothing beneath, so the lower layer is
    /// hidden.
    /// </summary>
    public static TheoryData<string, float, float, bool> Bars => new()
    {
        // bar, value of 6000 in five bars, the upper layer's share of the width, whether the lower layer shows
        { UI_BossStatus.UINAME_BOSS, 3900, 0.25f, true },
        { UI_BossStatus.UINAME_BOSS, 600, 0.5f, false },
        { UI_BossStatus.UINAME_RAIDBOSS, 3900, 0.25f, true },
    };

    [Theory]
    [MemberData(nameof(Bars))]
    public void TheUpperBarKeepsTheGaugesHeightAndShowsOnlyItsShare(string name, float value, float share, bool lowerShown)
    {
        var recipe = name == UI_BossStatus.UINAME_BOSS ? BossStatusLayouts.Boss : BossStatusLayouts.Raid;
        var template = recipe.Build();
        // Only the gauge runs: the bar's own code would ask for a boss.
        template.GetComponent<UI_BossStatus>()!.Enabled = false;
        var gauge = (UI_GaugeNested)EngineObject.Instantiate(template, m_canvas.Transform, worldPositionStays: false)
            .GetComponent<UI_BossStatus>()!.m_uiGauge!;
        m_host.StepFrames(2);
        gauge.MaxBarCount = 5;
        gauge.MaxValue = 6000;
        gauge.CurValue = value;
        // The gauge takes up its new values in this frame; rectangles read earlier would still
        // show the old state.
        m_host.StepFrames(1);

        var plate = ((RectTransform)gauge.Transform).WorldRect;
        var upperMask = gauge.m_uiMaskFront1!.WorldRect;
        var upperFill = gauge.m_uiGaugeFront1!.RectTransform.WorldRect;
        Assert.True(upperMask.Height > 0 && upperFill.Height > 0, $"upper bar stands 0 high (mask {upperMask}, fill {upperFill})");
        Assert.True(upperMask.Height <= plate.Height && upperMask.YMin >= plate.YMin, $"the upper bar at {upperMask} in a gauge at {plate}");
        Assert.NotNull(gauge.m_uiMaskFront1.SceneObject.GetComponent<RectMask>());
        // The fill keeps its full width and only the mask narrows: a fill 400 wide at share 0.25
        // needs a mask 100 wide. The next check holds both left edges together, so the bar empties
        // from the right.
        Assert.Equal(upperFill.Width * share, upperMask.Width, 0.5f);
        Assert.Equal(upperFill.XMin, upperMask.XMin, 0.5f);
        Assert.Equal(lowerShown, gauge.m_uiMaskFront2!.SceneObject.ActiveInHierarchy);
        if (lowerShown)
            Assert.Equal(upperMask.Height, gauge.m_uiMaskFront2.WorldRect.Height, 0.5f);
    }

    /// <summary>A copy of a layout on the screen with its code switched off, laid out.</summary>
    private SceneObject Place(LayoutRecipe recipe)
    {
        // Disabling on the template, rather than on the copy, means that the copy already starts
        // with its code off.
        var template = recipe.Build();
        foreach (var ui in template.GetComponentsInChildren<UIBase>(true))
            ui.Enabled = false;
        return EngineObject.Instantiate(template, m_canvas.Transform, worldPositionStays: false);
    }

    /// <summary>
    /// Climbs to the root first and joins names on the way back, giving paths such as
    /// "Canvas/.../Frame". The filters below match on these, so renaming a layout node can break
    /// them.
    /// </summary>
    private static string PathOf(Transform node) => node.Parent is { } parent ? PathOf(parent) + "/" + node.SceneObject.Name : node.SceneObject.Name;

    /// <summary>
    /// Inactive pieces and those without area are dropped, as they cover nothing on the screen.
    /// </summary>
    private static IEnumerable<(string Path, Rect Rect)> Shown(SceneObject root, Func<string, bool> wanted) =>
        root.GetComponentsInChildren<RectTransform>(false)
            .Select(rect => (Path: PathOf(rect), Rect: rect.WorldRect))
            .Where(piece => wanted(piece.Path) && piece.Rect.Width > 0 && piece.Rect.Height > 0);

    [Theory]
    [InlineData(UI_BossStatus.UINAME_BOSS)]
    [InlineData(UI_BossStatus.UINAME_RAIDBOSS)]
    public void TheBarLiesClearOfThePlayersFrameTheMenuButtonsAndTheDungeonTimer(string name)
    {
        var bar = Place(name == UI_BossStatus.UINAME_BOSS ? BossStatusLayouts.Boss : BossStatusLayouts.Raid);
        var frame = Place(BattleStatusLayout.Recipe);
        var buttons = Place(PlayButtonSystemLayout.Recipe);
        // The dungeon timer, which a dungeon's fighting states show, under a dungeon boss's bar.
        buttons.GetComponentInChildren<UI_PlayButtonSystem>(true)!.m_IndunTimer!.SceneObject.SetActive(true);
        m_host.StepFrames(2);

        var plate = ((RectTransform)bar.GetComponent<UI_BossStatus>()!.m_uiBossName!.Transform).WorldRect;
        // Single also fails when no frame or more than one matches, so the area compared is never
        // a guess.
        var covered = Shown(bar, path => path.EndsWith("/Frame", StringComparison.Ordinal)).Single().Rect;
        Assert.True(covered.Overlaps(plate), $"the name at {plate} outside the bar at {covered}");
        var others = Shown(frame, path => path.EndsWith("PlayerStatus/Frame", StringComparison.Ordinal))
            .Concat(Shown(buttons, path => path.Contains("/TopRight/", StringComparison.Ordinal) && path.EndsWith("/IconButton", StringComparison.Ordinal)))
            .Concat(Shown(buttons, path => path.EndsWith("/DungeonTimer", StringComparison.Ordinal)))
            .ToList();
        // The overlap check would pass on an empty list, so these three first prove that the
        // timer, the player's frame and the radar's buttons were found.
        Assert.Contains(others, piece => piece.Path.EndsWith("/DungeonTimer", StringComparison.Ordinal));
        Assert.Contains(others, piece => piece.Path.EndsWith("PlayerStatus/Frame", StringComparison.Ordinal));
        Assert.Contains(others, piece => piece.Path.Contains("/Radar/", StringComparison.Ordinal));
        Assert.DoesNotContain(others, piece => piece.Rect.Overlaps(covered));
    }
}
