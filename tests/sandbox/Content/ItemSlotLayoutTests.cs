using System.Numerics;
using Hearth;
using Hearth.UI;
using Ostrel.Content.Layouts;
using Ostrel.Content.Layouts.ItemScreens;

namespace Ostrel.Sandbox.Tests.Content;

/// <summary>
/// The item cell in each state its decorations can draw at once: the marks that show together never lie over one
/// another and none is cut off, in the bag's size of cell and in the smaller cells of the reward lists.
/// </summary>
[Collection(EngineWorldCollection.Name)]
public sealed class ItemSlotLayoutTests : IDisposable
{
    private readonly HeadlessHost m_host = new();
    private readonly SceneObject m_canvas;

    public ItemSlotLayoutTests()
    {
        Engine.Reset();
        Engine.Start(m_host);
        m_canvas = new SceneObject("Canvas", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaling));
        m_canvas.GetComponent<CanvasScaling>()!.ReferenceResolution = new Vector2(1280, 720);
    }

    public void Dispose() => Engine.Reset();

    /// <summary>
    /// What a cell shows together, as the decorations draw it: equipment shows its level, may show an enchant, a
    /// caption (worn, or another class's), a gain over what is worn and the new sign; a rune its "+n" in the level's
    /// place, its caption and gain; anything else its count; a reward lying in the mailbox the mail mark besides.
    /// </summary>
    public static TheoryData<string, string, string, string, string, string, bool, bool> States => new()
    {
        // state, level, enchant, caption, gain, rune gain or count, new sign, mail mark
        { "worn, enchanted and new", "12", "+7", "장착중", "", "", true, false },
        { "better than the worn piece", "1", "", "", "▲17", "", true, false },
        { "enchanted and better", "60", "+15", "", "▲1,240", "", true, false },
        { "another class's piece that would raise attack", "30", "+9", "마법사 전용", "▲240", "", true, false },
        { "worn in another preset", "18", "+3", "", "▲56", "", false, false },
        { "a reward in the mailbox", "45", "+12", "", "▲9,999", "", true, true },
        { "a worn rune with a gain", "", "", "장착중", "", "rune ▲1,240", true, false },
        { "an upgraded rune with a gain", "rune +14", "", "장착중", "", "rune ▲985", true, false },
        { "an upgraded rune lying in the mailbox", "rune +2", "", "", "", "", false, true },
        { "a stack of materials", "", "", "", "", "count x99,999", true, false },
        { "a stack lying in the mailbox", "", "", "", "", "count x1,234", false, true },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void TheMarksAStateShowsLieClearOfOneAnotherAndInsideTheirBoxes(string state, string level, string enchant, string caption, string gain, string other, bool isNew, bool mail)
    {
        foreach (var size in new[] { Theme.Size.Slot, 72f })
        {
            var cell = EngineObject.Instantiate(ItemSlotLayouts.BuildCell(), m_canvas.Transform, worldPositionStays: false);
            cell.GetComponent<Ostrel.UI.UI_ItemSlotEx>()!.Enabled = false;
            cell.Rect().Pin(new Vector2(0.5f, 0.5f), new Vector2(size, size));
            bool rune = level.StartsWith("rune ", StringComparison.Ordinal);
            Show(cell, "Level", rune ? "" : level);
            if (rune)
                ShowRune(cell, level[5..]);
            Show(cell, "Up", enchant);
            // The smaller cells are the reward lists', whose caption shows its pill without its words.
            Show(cell, "Tag", size < Theme.Size.Slot && caption.Length > 0 ? "" : caption);
            if (size < Theme.Size.Slot && caption.Length > 0)
                Part(cell, "Tag").GetComponent<Image>()!.Enabled = true;
            Show(cell, "Gain", gain);
            Show(cell, "RuneGain", other.StartsWith("rune ", StringComparison.Ordinal) ? other[5..] : "");
            Show(cell, "Count", other.StartsWith("count ", StringComparison.Ordinal) ? other[6..] : "");
            Part(cell, "New").SetActive(isNew);
            Part(cell, "Mark").SetActive(mail);
            m_host.StepFrames(2);

            var problems = LayoutInspector.Inspect(cell, ((RectTransform)m_canvas.Transform).WorldRect);
            Assert.True(problems.Count == 0, $"{state} in a cell of {size}: {string.Join("; ", problems)}");
            var frame = cell.Rect().WorldRect;
            var marks = cell.GetComponentsInChildren<Graphic>()
                .Where(g => g.Enabled && g.SceneObject.Name is "Label" or "Rune" or "Mark" or "New")
                .Select(g => (Name: g.Transform.Parent!.SceneObject.Name + "/" + g.SceneObject.Name, Rect: g.RectTransform.WorldRect))
                .ToList();
            foreach (var mark in marks)
                Assert.True(Inside(mark.Rect, frame), $"{state}: {mark.Name} at {mark.Rect} lies outside a cell of {size} at {frame}");
            // The pictured marks (the new sign, which sits on the end of the caption's pill, and the mail mark) lie
            // clear of every text.
            var texts = cell.GetComponentsInChildren<Label>().Where(l => l.Enabled && l.Text.Length > 0).ToList();
            foreach (var picture in marks.Where(m => m.Name.EndsWith("/Mark", StringComparison.Ordinal) || m.Name.EndsWith("/New", StringComparison.Ordinal)))
                Assert.DoesNotContain(texts, t => Overlaps(t.RectTransform.WorldRect, picture.Rect));
            EngineObject.Destroy(cell);
            m_host.StepFrames(1);
        }
    }

    private static bool Inside(Rect part, Rect frame) =>
        part.X >= frame.X - 0.5f && part.Y >= frame.Y - 0.5f && part.XMax <= frame.XMax + 0.5f && part.YMax <= frame.YMax + 0.5f;

    private static bool Overlaps(Rect a, Rect b) => a.Intersect(b) is { Width: > 1.5f, Height: > 1.5f };

    /// <summary>Shows a decoration with its text, or hides it when the state gives it none, as the decorations do.</summary>
    private static void Show(SceneObject cell, string decoration, string text)
    {
        var node = Part(cell, decoration);
        node.SetActive(true);
        var label = node.GetComponentsInChildren<Label>(true).First(l => l.SceneObject.Name == "Label");
        label.Text = text;
        label.Enabled = text.Length > 0;
        label.SceneObject.SetActive(true);
        if (node.GetComponentsInChildren<Image>(true).FirstOrDefault() is { } back)
            back.Enabled = text.Length > 0;
        if (text.Length == 0 && decoration is not "Tag")
            node.SetActive(false);
    }

    /// <summary>A rune's level as its decoration draws it: the pill and the equipment's figure hidden, "+n" shown.</summary>
    private static void ShowRune(SceneObject cell, string text)
    {
        var level = Part(cell, "Level");
        level.SetActive(true);
        Part(level, "Back").SetActive(false);
        Part(level, "Label").SetActive(false);
        var rune = Part(level, "Rune");
        rune.SetActive(true);
        rune.GetComponent<Label>()!.Text = text;
    }

    private static SceneObject Part(SceneObject root, string name) =>
        root.GetComponentsInChildren<Transform>(true).First(t => t.SceneObject.Name == name).SceneObject;
}
