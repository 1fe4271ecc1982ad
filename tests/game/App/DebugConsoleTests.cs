/*
 * Tests the debug console without its prefab: Console builds the component and assigns the button,
 * frame, content rectangle and a few labels by hand. Text goes in through AddText, AddTextLine or
 * the engine log and is checked in Lines, the store, while the labels show only the part of it at
 * the scroll offset. Log lines arrive with a frame, so those checks step one first. The last test
 * covers the static NDebugConsole when no console exists.
 */
using Hearth;
using Hearth.UI;

namespace Ostrel.Tests.App;

/// <summary>The debug console's line store, its recycled labels, its buttons and the façade that reaches it.</summary>
public sealed class DebugConsoleTests : EngineTest
{
    /// <summary>
    /// Three labels are fewer than the lines some tests store, which is what forces the labels to
    /// be reused while scrolling.
    /// </summary>
    private static UI_DebugConsole Console(int labels = 3)
    {
        var root = new SceneObject("UI_DebugConsole", typeof(RectTransform));
        var console = root.AddComponent<UI_DebugConsole>();
        console.m_uiOpenButton = new SceneObject("Open", typeof(RectTransform));
        console.m_uiConsoleFrame = new SceneObject("Frame", typeof(RectTransform));
        console.m_uiTextRect = (RectTransform)new SceneObject("Content", typeof(RectTransform)).Transform;
        console.m_txtLines = [.. Enumerable.Range(0, labels).Select(i => new SceneObject("Line" + i, typeof(RectTransform)).AddComponent<Label>())];
        return console;
    }

    [Fact]
    public void ALongMessageIsCutIntoIndentedPiecesOf110()
    {
        var console = Console();
        console.AddText(new string('가', 250), Color.White);
        // 250 characters split into 110, 110 and 30; the second and third pieces gain four leading
        // blanks, giving 114 and 34.
        Assert.Equal([110, 114, 34], console.Lines.Select(l => l.text.Length));
        Assert.All(console.Lines.Skip(1), l => Assert.StartsWith("    ", l.text));
        // Three stored lines at 40 units each make a content height of 120.
        Assert.Equal(120f, console.m_uiTextRect!.SizeDelta.Y);
        Assert.Equal(1280f, console.m_uiTextRect.SizeDelta.X);
    }

    [Fact]
    public void EachLineOfAMessageIsStoredAndEmptyLinesAreDropped()
    {
        var console = Console();
        console.AddTextLine("첫째\n\n둘째", Color.Yellow);
        // Later lines of one message are indented like the pieces of a long one, and the blank
        // line between them leaves no entry.
        Assert.Equal(["첫째", "    둘째"], console.Lines.Select(l => l.text));
        Assert.All(console.Lines, l => Assert.Equal(Color.Yellow, l.color));
    }

    [Fact]
    public void TheStoreDropsItsOldestHalfBeforeGrowingPast5000()
    {
        var console = Console();
        for (var i = 0; i < 5000; i++)
            console.AddText("줄 " + i, Color.White);
        Assert.Equal(5000, console.Lines.Count);
        console.AddText("새 줄", Color.White);
        // The line after the 5000th first removes the oldest 2500, then is added: 2500 + 1 = 2501,
        // with number 2500 now in front.
        Assert.Equal(2501, console.Lines.Count);
        Assert.Equal("줄 2500", console.Lines[0].text);
        Assert.Equal("새 줄", console.Lines[^1].text);
    }

    [Fact]
    public void TheLabelsShowTheLinesFromTheScrollOffsetAndGoDarkPastTheLast()
    {
        var console = Console(labels: 3);
        foreach (var text in new[] { "a", "b", "c", "d" })
            console.AddText(text, Color.White);
        // Two whole lines plus 5 units: the part line is rounded down, so the first label shows
        // index 2, "c". The second shows index 3 and sits at -3 * 40, and the third would need
        // index 4, which does not exist, so it is switched off.
        console.m_uiTextRect!.AnchoredPosition = new System.Numerics.Vector2(0, 2 * UI_DebugConsole.LINE_HEIGHT + 5);
        // The event's argument is left at its default because the offset comes from the content
        // rectangle's position.
        console.OnScrollMoved(default);
        Assert.Equal(["c", "d"], console.m_txtLines.Take(2).Select(l => l.Text));
        Assert.Equal(new System.Numerics.Vector2(20, -3 * 40), console.m_txtLines[1].RectTransform.AnchoredPosition);
        Assert.Equal([true, true, false], console.m_txtLines.Select(l => l.Enabled));
        console.OnClickClear();
        Assert.Empty(console.Lines);
        Assert.Equal(0f, console.m_uiTextRect.SizeDelta.Y);
        Assert.All(console.m_txtLines, l => Assert.False(l.Enabled));
    }

    [Fact]
    public void TheSizeToggleStepsThroughItsRatiosAndWraps()
    {
        var console = Console();
        // With no ratios assigned yet, a press must leave the scale at one.
        console.OnClickSizeToggle();
        Assert.Equal(System.Numerics.Vector3.One, console.Transform.LocalScale);
        console.m_widthSizeRatio = [1f, 0.75f, 0.5f];
        var seen = new List<float>();
        for (var press = 0; press < 3; press++)
        {
            console.OnClickSizeToggle();
            seen.Add(console.Transform.LocalScale.Y);
        }
        // The first press moves on to the second ratio, so the third press is the one that wraps
        // back to 1.
        Assert.Equal([0.75f, 0.5f, 1f], seen);
    }

    [Fact]
    public void OnlyWarningsAndErrorsOfTheEngineLogReachTheConsole()
    {
        var console = Console();
        Host.StepFrames(1);
        Log.Info("평범한 줄");
        Log.Warning("경고");
        Log.Error("오류");
        Host.StepFrames(1);
        // The info line is missing, and the separator stands after the message with nothing
        // following it here.
        Assert.Equal(["경고 : ", "오류 : "], console.Lines.Select(l => l.text));
        Assert.Equal([Color.Yellow, Color.Red], console.Lines.Select(l => l.color));
        // A line logged on another thread waits for the console's next frame.
        var other = new Thread(() => Log.Warning("다른 스레드"));
        other.Start();
        other.Join();
        // Join guarantees that the warning has been logged by now, so a count still at two shows
        // that it is waiting for the frame.
        Assert.Equal(2, console.Lines.Count);
        Host.StepFrames(1);
        Assert.Equal("다른 스레드 : ", console.Lines[^1].text);
        // An error logged while the console is inactive is lost, not kept for later: the count
        // stays at three after it is switched on again.
        console.SceneObject.SetActive(false);
        Log.Error("꺼진 뒤");
        console.SceneObject.SetActive(true);
        Host.StepFrames(1);
        Assert.Equal(3, console.Lines.Count);
    }

    [Fact]
    public void OpeningAndClosingSwapTheWindowAndItsButton()
    {
        var console = Console();
        console.OpenConsole();
        Assert.True(console.IsOpen);
        Assert.False(console.m_uiOpenButton!.ActiveSelf);
        console.CloseConsole();
        Assert.False(console.IsOpen);
        Assert.True(console.m_uiOpenButton.ActiveSelf);
    }

    [Fact]
    public void WithoutAConsoleTheFacadeDoesNothing()
    {
        // Removes any console first, so the calls below run without an instance; an exception from
        // one of them fails the test.
        NDebugConsole.Destroy();
        NDebugConsole.Write("쓰기");
        NDebugConsole.WriteLine("줄", Color.Red);
        NDebugConsole.WriteLineFormat("{0}", 1);
        NDebugConsole.SetVisible(false);
        NDebugConsole.ToggleOnOff();
        Assert.Null(NDebugConsole.GetInstance());
        Assert.False(NDebugConsole.IsOn());
    }
}
