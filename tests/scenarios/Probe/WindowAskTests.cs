/*
 * Runs WindowAsk.Open with a fake opener, and with lists in place of the log and the sleep, so no
 * window is opened and no pause is waited out. Only a failure marked as refused is asked again.
 */
using Hearth.Desktop.Window;
using Ostrel.Agent;

namespace Ostrel.Scenarios.Probe;

/// <summary>A refused window is asked for again after each pause, and a display that keeps refusing, or has no window to give, still fails.</summary>
public sealed class WindowAskTests
{
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public void ARefusedWindowIsAskedForAgainUntilThePausesRunOut(int refusals, bool opens)
    {
        var (notes, pauses, asks) = (new List<string>(), new List<TimeSpan>(), 0);
        // Refuses the first asks, as many as the row says, then opens.
        string Open() => ++asks <= refusals ? throw new GraphicsUnavailableException("refused", refused: true) : "window";

        if (opens)
            Assert.Equal("window", WindowAsk.Open(Open, notes.Add, pauses.Add));
        else
            Assert.True(Assert.Throws<GraphicsUnavailableException>(() => WindowAsk.Open(Open, notes.Add, pauses.Add)).Refused);
        // There are four pauses, so four refusals still open at the fifth ask, while five refusals
        // use up the pauses and the fifth failure reaches the caller.
        var asked = Math.Min(refusals, WindowAsk.Pauses.Count);
        Assert.Equal(asked + 1, asks);
        Assert.Equal(WindowAsk.Pauses.Take(asked), pauses);
        Assert.Equal(asked, notes.Count(n => n.Contains("the display refused the window")));
    }

    [Fact]
    public void NoDisplayOrAnOldOpenGlFailsAtTheFirstAsk()
    {
        var (notes, asks) = (new List<string>(), 0);
        // The condition counts the ask and holds each time, so every ask throws, here without the
        // refused mark.
        string Open() => ++asks > 0 ? throw new GraphicsUnavailableException("no display") : "window";

        Assert.Throws<GraphicsUnavailableException>(() => WindowAsk.Open(Open, notes.Add, _ => { }));
        Assert.Equal(1, asks);
        Assert.Empty(notes);
    }
}
