/*
 * Builds the quest panel on a canvas with a 1280x720 reference resolution and measures its header
 * row against the list area. The panel's own scripts are switched off, so the test alone decides
 * whether the tabs show. After two frames of layout the world rectangles are looked up by object
 * name and compared.
 */
using Hearth;
using Hearth.UI;
using Ostrel.Content.Layouts;
using Ostrel.Content.Layouts.Quest;
using Ostrel.UI;

namespace Ostrel.Sandbox.Tests.Content;

/// <summary>
/// The field's quest panel on a 1280x720 screen: its header row of the quest and party tabs and the by-map button
/// starts at the list's left edge and stays within the list's width, with the tabs shown or hidden.
/// </summary>
[Collection(EngineWorldCollection.Name)]
public sealed class QuestListHeaderLayoutTests : IDisposable
{
    private readonly HeadlessHost m_host = new();
    private readonly SceneObject m_canvas;

    public QuestListHeaderLayoutTests()
    {
        Engine.Reset();
        Engine.Start(m_host);
        m_canvas = new SceneObject("Canvas", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaling));
        m_canvas.GetComponent<CanvasScaling>()!.ReferenceResolution = new System.Numerics.Vector2(1280, 720);
    }

    public void Dispose() => Engine.Reset();

    /// <summary>
    /// Only active objects are searched, and Single throws when the name is missing or occurs
    /// twice, so a hidden tab can't be measured.
    /// </summary>
    private static Rect Shown(SceneObject root, string name) =>
        root.GetComponentsInChildren<RectTransform>(false).Single(rect => rect.SceneObject.Name == name).WorldRect;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheHeaderStartsAtTheListsLeftEdgeAndStaysWithinIt(bool tabsShown)
    {
        var template = QuestPartyListLayout.Recipe.Build();
        // Disabled on the template, before the copy is made, so that the copy's scripts start out
        // disabled too.
        foreach (var ui in template.GetComponentsInChildren<UIBase>(true))
            ui.Enabled = false;
        var panel = EngineObject.Instantiate(template, m_canvas.Transform, worldPositionStays: false);
        var tabs = panel.GetComponent<UI_QuestPartyList>()!.m_TabControl!;
        foreach (var tab in tabs.m_tabButtonList)
            tab!.SceneObject.SetActive(tabsShown);
        m_host.StepFrames(2);

        var area = Shown(panel, "Area");
        var button = Shown(panel, "QuestListButton");
        // With the tabs hidden the by-map button has to move up to the left edge itself. If the
        // area starts at 20, the first piece must start between 19 and 21.
        var first = tabsShown ? Shown(panel, "퀘스트") : button;
        Assert.True(Math.Abs(first.XMin - area.XMin) < 1, $"the header starts at {first.XMin}, the list at {area.XMin}");
        Assert.True(button.XMax <= area.XMax + 0.5f, $"the by-map button ends at {button.XMax}, the list at {area.XMax}");
        if (tabsShown)
            Assert.True(button.XMin >= Shown(panel, "파티").XMax, "the by-map button lies over the party tab");
    }
}
