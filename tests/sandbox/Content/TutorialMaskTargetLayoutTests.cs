/*
 * Checks that the tutorial input mask lines up with the menu button of the field HUD when both
 * stand under the same built UI root. The constructor starts a headless engine, writes empty
 * tables, registers the two layouts and builds the root, and Dispose undoes the shared engine and
 * resource state. The test first compares the target rectangle computed for the button with the
 * button's own world rectangle, then shows the authored mask screen 3 and checks where its pieces
 * land.
 */
using Hearth;
using Hearth.Assets;
using Hearth.UI;
using Ostrel.Content.Layouts;
using Ostrel.Content.Layouts.Hud;
using Ostrel.Content.Layouts.Root;
using Ostrel.Content.Layouts.Tutorial;
using Ostrel.DataTypes;
using Ostrel.UI;
using Items = Ostrel.UI_PlayButtonSystem.ShortcutMenuItems;
using MaskType = Ostrel.DataTypes.TutorialEventInputMaskData.TutorialEventInputMaskTypes;

namespace Ostrel.Sandbox.Tests.Content;

/// <summary>The names the tutorial masks point at, found on the field HUD under the real UI root.</summary>
[Collection(EngineWorldCollection.Name)]
public sealed class TutorialMaskTargetLayoutTests : IDisposable
{
    private readonly HeadlessHost m_host = new();
    private readonly UIManager m_ui;

    public TutorialMaskTargetLayoutTests()
    {
        // The engine is reached through static calls and so outlives one test; resetting before
        // the start drops what an earlier test left. The shared collection also keeps its test
        // classes from running in parallel on that state.
        Engine.Reset();
        Engine.Start(m_host);
        TableHelper.WriteBinary(new List<UIPrefabData>());
        TableHelper.WriteBinary(new List<SpriteData>());
        new SceneObject("Resources").AddComponent<GameResourceManager>();
        // Each layout is registered under the prefab folder plus its recipe name, before the test
        // asks the UI manager for the HUD and the mask by name.
        foreach (var recipe in new[] { PlayButtonSystemLayout.Recipe, TutorialLayouts.InputMask })
            BuiltInResources.Register(LayoutRecipe.PrefabFolder + recipe.Name, recipe.Build());
        m_ui = EngineObject.Instantiate(UIRootLayout.Recipe.Build()).GetComponent<UIManager>()!;
    }

    public void Dispose()
    {
        BuiltInResources.Clear();
        Engine.Reset();
    }

    /// <summary>The rows of one mask screen as the sample content authors them.</summary>
    private static List<TutorialEventInputMaskData> MaskRows(int index) =>
        File.ReadAllLines(Path.Combine(Ostrel.Content.ContentBuild.RepositoryRoot(), "sandbox", "content", "tables", "TBL_TUTORIAL_EVENT_INPUTMASK.txt"))
            .Skip(1)
            .Select(line => line.Split('|'))
            .Where(cells => int.Parse(cells[0]) == index)
            .Select(cells => new TutorialEventInputMaskData
            {
                Index = index,
                Type = (MaskType)int.Parse(cells[1]),
                Value1 = int.Parse(cells[2]),
                Value2 = int.Parse(cells[3]),
                Value3 = int.Parse(cells[4]),
                Value4 = int.Parse(cells[5]),
                Anchor = (TutorialEventInputMaskData.TutorialEventInputMaskAnchorTypes)int.Parse(cells[6]),
                TouchType = (TutorialEventInputMaskData.TutorialEventInputMaskTouchTypes)int.Parse(cells[7]),
                Target = cells[8],
                DescriptionNpc = cells[9],
                DescriptionText = cells[10],
            })
            .ToList();

    /// <summary>
    /// Half a unit of slack on each side absorbs rounding: with an outer left edge at 10, an inner
    /// edge at 9.6 passes and one at 9.4 fails.
    /// </summary>
    private static bool Within(Rect inner, Rect outer) =>
        inner.X >= outer.X - 0.5f && inner.Y >= outer.Y - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.YMax <= outer.YMax + 0.5f;

    [Fact]
    public void TheMenuTutorialsMaskLeavesTheHudsMenuButtonFreeAndPointsAtIt()
    {
        var hud = m_ui.GetOrNew<UI_PlayButtonSystem>("UI_PlayButtonSystem")!;
        hud.SceneObject.SetActive(true);
        var mask = m_ui.GetOrNew<UI_InputMask>("UI_InputMask")!;
        mask.SceneObject.SetActive(true);
        m_host.StepFrames(2);

        var area = mask.m_MyRectTransform!.WorldRect;
        var button = ((RectTransform)hud.m_ShortcutMenuButtons![(int)Items.MainMenu]!.Transform).WorldRect;
        // World lengths are brought to a screen 720 high: an area 360 high gives a scale of 2, so
        // a button 50 wide is expected as 100. The same factor turns the area's width into the
        // width passed in, which keeps its proportions.
        var scale = 720 / area.Height;
        // The result's X and Y are compared with the button's centre, measured from the area's X
        // and Y, while W and H are its full size.
        var found = mask.GetInputMaskTargetRect(new TutorialEventInputMaskData { Type = MaskType.IndicatorArrow, Target = "MainMenu" }, area.Width * scale, 720);
        Assert.Equal((button.Center.X - area.X) * scale, found.X, 1.0);
        Assert.Equal((button.Center.Y - area.Y) * scale, found.Y, 1.0);
        Assert.Equal(button.Width * scale, found.W, 2.0);
        Assert.Equal(button.Height * scale, found.H, 2.0);

        // From here the rows come from the sample table, so editing screen 3 there can fail this
        // test.
        mask.ShowMask(MaskRows(3));
        m_host.StepFrames(2);
        var hole = mask.m_ImageMaskCenter!.RectTransform.WorldRect;
        Assert.True(Within(button, hole), $"the hole {hole} misses the menu button {button}");
        Assert.True(Within(hole, mask.m_ImageHot!.RectTransform.WorldRect), "the ring does not go round the hole");
        // Activity is checked as well as position, since a hidden image could have a fitting
        // rectangle and still show the player nothing.
        foreach (var shown in new Graphic[] { mask.m_ImageIndicator!, mask.m_ImageDescriptionBack! })
        {
            Assert.True(shown.SceneObject.ActiveInHierarchy, $"{shown.SceneObject.Name} is hidden");
            Assert.True(Within(shown.RectTransform.WorldRect, area), $"{shown.SceneObject.Name} leaves the screen");
            Assert.False(shown.RectTransform.WorldRect.Overlaps(hole), $"{shown.SceneObject.Name} covers the hole");
        }
        // The finger stands in the gap over the row of tools under the menu, clear of every tool's name.
        var finger = mask.m_ImageIndicator!.RectTransform.WorldRect;
        // Captions are found by object name, and inactive ones are left out. The list must not be
        // empty, because a check over no captions would pass without testing anything.
        var captions = hud.m_TopRightGroup!.GetComponentsInChildren<RectTransform>()
            .Where(rect => rect.SceneObject.Name == "Caption" && rect.SceneObject.ActiveInHierarchy).ToList();
        Assert.NotEmpty(captions);
        Assert.All(captions, caption => Assert.False(finger.Overlaps(caption.WorldRect), $"the finger {finger} covers a tool's name at {caption.WorldRect}"));
    }
}
