using Hearth;
using Hearth.UI;

namespace Ostrel.Tests.UI.Hud;

public class HudNoticeTests : EngineTest
{
    private static UI_Alarm_Message MakeTicker()
    {
        var root = new SceneObject("UI_Alarm_Message", typeof(RectTransform));
        root.SetActive(false);
        var ticker = root.AddComponent<UI_Alarm_Message>();
        TickerLines.Add(ticker, root);
        root.SetActive(true);
        return ticker;
    }

    private static bool Shown(UI_Alarm_Message ticker, int line) => ticker.m_Messages[line]!.SceneObject.ActiveSelf;

    [Fact]
    public void AMessageEntersAtTheBottomInItsColourAndFadesOutByItselfAfterFourSeconds()
    {
        var ticker = MakeTicker();
        Assert.All(Enumerable.Range(0, 4), i => Assert.False(Shown(ticker, i)));
        ticker.AddMessage("귀환할 수 없습니다.", true);
        Assert.Equal("<color=#FF4747>귀환할 수 없습니다.</color>", ticker.m_Texts[0]!.Text);
        Assert.True(Shown(ticker, 0));
        Host.Step(1);
        Assert.Equal(new System.Numerics.Vector2(0, 0), ticker.m_Messages[0]!.AnchoredPosition);
        Assert.Equal(1, ticker.m_Messages[0]!.GetComponent<CanvasGroup>()!.Alpha, 3);
        Assert.False(ticker.IsRemoving(0));
        Host.Step(3.5);
        Assert.True(ticker.IsRemoving(0));
        Host.Step(1);
        Assert.Equal(0, ticker.m_Messages[0]!.GetComponent<CanvasGroup>()!.Alpha, 3);
        Assert.True(Shown(ticker, 0), "a faded line stays until its slot wraps");
    }

    [Fact]
    public void MessagesAgeUpwardTheOldestFadesAtTheTopAndAFifthReusesTheFirstLine()
    {
        var ticker = MakeTicker();
        ticker.AddMessage("하나", false);
        Host.StepFrames(3);
        ticker.AddMessage("둘", false);
        // The first was still entering: it snapped to its slot at full opacity before moving up.
        Assert.Equal(1, ticker.m_Messages[0]!.GetComponent<CanvasGroup>()!.Alpha, 3);
        ticker.AddMessage("셋", false);
        ticker.AddMessage("넷", false);
        Assert.Equal([3, 2, 1, 0], Enumerable.Range(0, 4).Select(ticker.SlotOf));
        Assert.True(ticker.IsRemoving(0));
        Assert.Equal(1, ticker.RemoveIndex);
        Host.Step(1);

        ticker.AddMessage("다섯", true);
        Assert.Equal([0, 3, 2, 1], Enumerable.Range(0, 4).Select(ticker.SlotOf));
        Assert.True(Shown(ticker, 0));
        Assert.False(ticker.IsRemoving(0));
        Assert.Equal("<color=#FF4747>다섯</color>", ticker.m_Texts[0]!.Text);
        Assert.True(ticker.IsRemoving(1));
    }

    [Fact]
    public void RemovingFadesTheOldestShownMessageInPlaceAndMovesOnWrappingAfterTheTop()
    {
        var ticker = MakeTicker();
        ticker.AddMessage("하나", false);
        ticker.AddMessage("둘", false);
        Assert.Equal(0, ticker.RemoveIndex);
        ticker.RemoveMessage();
        Assert.True(ticker.IsRemoving(0));
        Assert.False(ticker.IsRemoving(1));
        Assert.Equal(1, ticker.SlotOf(0));
        Assert.Equal(1, ticker.RemoveIndex);
        Host.Step(1);
        Assert.Equal(0, ticker.m_Messages[0]!.GetComponent<CanvasGroup>()!.Alpha, 3);
        Assert.Equal(new System.Numerics.Vector2(0, 26 * 2), ticker.m_Messages[0]!.AnchoredPosition);

        ticker.RemoveMessage();
        ticker.RemoveMessage();
        ticker.RemoveMessage();
        Assert.Equal(0, ticker.RemoveIndex);
    }

    private static UI_DeviceStatus MakeStatus()
    {
        var root = new SceneObject("UI_DeviceStatus", typeof(RectTransform));
        var status = root.AddComponent<UI_DeviceStatus>();
        status.m_uiNetworkSignals = [.. Enumerable.Range(0, 4).Select(i => new SceneObject("Bar" + i, typeof(RectTransform)).AddComponent<Image>())];
        status.m_txtNetworkSignal = new SceneObject("Caption", typeof(RectTransform)).AddComponent<Label>();
        return status;
    }

    [Theory]
    [InlineData(1000, 4)]
    [InlineData(2500, 4)]
    [InlineData(2501, 3)]
    [InlineData(5000, 1)]
    [InlineData(5001, 0)]
    [InlineData(int.MaxValue, 0)]
    public void TheSignalBarsFollowTheLatency(int latency, int lit)
    {
        var status = MakeStatus();
        status.OnLatencyUpdate(latency);
        Assert.Equal(lit, status.m_uiNetworkSignals.Count(b => b!.SceneObject.ActiveSelf));
    }

    [Fact]
    public void TheCaptionColoursOnlyAfterALongSilenceAndTurnsWhiteOnTheNextReport()
    {
        var status = MakeStatus();
        var caption = status.m_txtNetworkSignal!;
        status.OnLatencyUpdate(2000);
        Host.StepFrames(1);
        // Each one-second step adds only a frame's time.
        Host.StepFrames(300);
        Assert.True(status.Watchdog < 2.5f);
        Assert.Equal(Color.White, caption.Color);

        status.OnLatencyUpdate(3000);
        Host.StepFrames(70);
        Assert.NotEqual(Color.White, caption.Color);
        Assert.Equal(1, caption.Color.R);
        Assert.Equal(0, caption.Color.B);
        status.OnLatencyUpdate(1000);
        Assert.Equal(Color.White, caption.Color);
        Assert.Contains(caption.Text, UI_DeviceStatus.NETWORK_TYPES);
    }
}
