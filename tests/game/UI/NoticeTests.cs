/*
 * Tests the short-lived notices: message lines, system messages, the screen lock, the reconnect
 * notice and the alert window. The constructor makes a UI root and registers minimal layouts for
 * the first four, whose static methods then create them in the registry; the alert window is built
 * by hand. Most assertions depend on elapsed time, so the tests advance the host clock to just
 * before and just after an expected change. Some also set the time scale to 0, to tell notices
 * that follow the game clock from those that run on real time.
 */
using Hearth;
using Hearth.Assets;
using Hearth.UI;

namespace Ostrel.Tests.UI;

public class NoticeTests : EngineTest
{
    private readonly UIManager m_ui;

    public NoticeTests()
    {
        m_ui = UIRoot.Make();
        // The path is the key under which the notice's layout is looked up, so it has to match the
        // one the notice class loads from.
        BuiltInResources.Register("UI/Prefab/UI_NMessageLine", LineLayout());
        BuiltInResources.Register("UI/Prefab/UI_SystemMessage", SystemMessageLayout());
        BuiltInResources.Register("UI/Prefab/UI_ScreenLock", LockLayout());
        BuiltInResources.Register("UI/Prefab/UI_TryReconnect", ReconnectLayout());
    }

    private static T Child<T>(SceneObject parent, string name) where T : Component
    {
        var node = new SceneObject(name, typeof(RectTransform), typeof(T));
        node.Transform.SetParent(parent.Transform, false);
        return node.GetComponent<T>()!;
    }

    private static SceneObject LineLayout()
    {
        var layout = UIRoot.Layout<UI_NMessageLine>("UI_NMessageLine", UIFrame.SubLayer.SYSTEM);
        var line = layout.GetComponent<UI_NMessageLine>()!;
        line.m_backImage = Child<Image>(layout, "Back");
        line.m_uiMessage = Child<Label>(layout, "Text");
        return layout;
    }

    private static SceneObject SystemMessageLayout()
    {
        var layout = UIRoot.Layout<UI_SystemMessage>("UI_SystemMessage", UIFrame.SubLayer.SYSTEM);
        layout.GetComponent<UI_SystemMessage>()!.m_txtMessage = Child<Label>(layout, "Text");
        return layout;
    }

    private static SceneObject LockLayout()
    {
        var layout = UIRoot.Layout<UI_ScreenLock>("UI_ScreenLock", UIFrame.SubLayer.DIALOG);
        layout.GetComponent<UI_ScreenLock>()!.m_timerObject = Child<Image>(layout, "Timer");
        return layout;
    }

    private static SceneObject ReconnectLayout()
    {
        var layout = UIRoot.Layout<UI_TryReconnect>("UI_TryReconnect", UIFrame.SubLayer.SYSTEM);
        layout.GetComponent<UI_TryReconnect>()!.m_TextBoxMessage = Child<Label>(layout, "Text");
        return layout;
    }

    [Fact]
    public void AMessageLineStaysFadesAndGoesAndLinesCloseInTheOrderTheyOpened()
    {
        UI_NMessageLine first = UI_NMessageLine.Show("메일을 보냈습니다.")!;
        Assert.Equal("메일을 보냈습니다.", first.m_uiMessage!.Text);
        // The second line opens 1 second after the first. At 1.9 the first is still opaque, at 2.5
        // it is half faded and at 3.1 it is gone, while the second, aged 2.1, lives on until the
        // last step.
        Host.RunFor(1.0);
        UI_NMessageLine second = UI_NMessageLine.Show("둘")!;
        Host.RunFor(0.9);
        Assert.False(first.m_isStartFadeOut);
        Assert.Equal(1f, first.m_uiMessage.Tint.A, 3);
        Host.RunFor(0.6);
        Assert.True(first.m_isStartFadeOut);
        Assert.InRange(first.m_uiMessage.Tint.A, 0.3f, 0.7f);
        Host.RunFor(0.6);
        Assert.False(first.IsAlive());
        Assert.True(second.IsAlive());
        Host.RunFor(1.0);
        Assert.False(second.IsAlive());
    }

    [Fact]
    public void AMessageLineStaysWhileTheGameClockStands()
    {
        UI_NMessageLine line = UI_NMessageLine.Show("멈춤")!;
        // Six seconds would be ample for a line to fade and go, so its survival shows that it
        // counts scaled game time.
        Time.TimeScale = 0;
        Host.RunFor(6);
        Assert.True(line.IsAlive());
        Assert.False(line.m_isStartFadeOut);
    }

    /// <summary>
    /// Gives null when no system message is registered, which the tests use as the sign that the
    /// queue has run dry.
    /// </summary>
    private string? Shown() => m_ui.Get<UI_SystemMessage>()?.m_txtMessage?.Text;

    [Fact]
    public void QueuedSystemMessagesFollowOneAnotherFiveRealSecondsApartEvenWhenTheGameStands()
    {
        // The stopped game clock proves that these messages count real time, unlike the message
        // line.
        Time.TimeScale = 0;
        UI_SystemMessage.Show("하나", true);
        Assert.Equal("하나", Shown());
        UI_SystemMessage.Show("둘", true);
        UI_SystemMessage.Show("셋", true);
        UI_SystemMessage.Show("넷", true);
        // The first message was shown at once and does not count as queued; the other three wait
        // behind it.
        Assert.Equal(3, UI_SystemMessage.QueuedCount);
        var seen = new List<string?>();
        for (int i = 0; i < 4; i++)
        {
            seen.Add(Shown());
            // Steps of 5.05 seconds land just past each change: the readings fall at 0, 5.05, 10.1
            // and 15.15, and by 20.2 nothing is left.
            Host.RunFor(5.05);
        }
        Assert.Equal(["하나", "둘", "셋", "넷"], seen);
        Assert.Null(Shown());
    }

    [Fact]
    public void AnUnqueuedSystemMessageReplacesTheShownOneAndTheQueueFollowsIt()
    {
        UI_SystemMessage.Show("하나", false);
        UI_SystemMessage.Show("둘", true);
        Host.RunFor(1);
        // The urgent text arrives 1 second into the first message and gets a full five seconds of
        // its own. At 4.5 seconds it still stands, although the first message's time would have
        // ended, and soon after 5 the queued one follows.
        UI_SystemMessage.Show("급함", false);
        Host.StepFrames(1);
        Assert.Equal("급함", Shown());
        // The replaced message has to be gone as well, or two would overlap on screen.
        Assert.Single(m_ui.GetComponentsInChildren<UI_SystemMessage>());
        Host.RunFor(4.5);
        Assert.Equal("급함", Shown());
        Host.RunFor(0.6);
        Assert.Equal("둘", Shown());
    }

    [Fact]
    public void ASecondLockKeepsTheFirstDeadTimeAndReplacesTheCallback()
    {
        int calls = 0;
        UI_ScreenLock.Lock(3, () => calls++, null);
        Host.RunFor(1);
        // The second lock arrives at 1 second and asks for 10. The lock is still there at 2.9 and
        // gone at 3.1, so the first limit of 3 holds, while the null callback displaces the
        // counting one.
        UI_ScreenLock.Lock(10, null, null);
        Host.RunFor(1.9);
        Assert.True(m_ui.Get<UI_ScreenLock>().IsAlive());
        Host.RunFor(0.2);
        Assert.False(m_ui.Get<UI_ScreenLock>().IsAlive());
        Assert.Equal(0, calls);
    }

    [Fact]
    public void AnExpiredLockCallsItsCallbackAndOneUnlockEndsEveryLock()
    {
        int calls = 0;
        // This overload takes no duration; its own limit has run out by 10.1 seconds.
        UI_ScreenLock.Lock(() => calls++);
        Host.RunFor(10.1);
        Assert.Equal(1, calls);
        Assert.False(m_ui.Get<UI_ScreenLock>().IsAlive());

        UI_ScreenLock.Lock(5, null, null);
        UI_ScreenLock.Lock(5, null, null);
        // Locks are not counted: one Unlock ends both. The call after it finds no lock and must do
        // nothing.
        UI_ScreenLock.Unlock();
        Assert.False(m_ui.Get<UI_ScreenLock>().IsAlive());
        UI_ScreenLock.Unlock();
    }

    [Fact]
    public void TheLockTimerTurnsClockwiseAQuarterInAQuarterSecond()
    {
        UI_ScreenLock.Lock(5, null, null);
        var screenLock = m_ui.Get<UI_ScreenLock>()!;
        // One frame passes first so that the starting angle comes from a running timer. A rise of
        // 90 degrees in 0.25 seconds is one full turn per second.
        Host.StepFrames(1);
        float start = screenLock.Angle;
        Host.RunFor(0.25);
        Assert.Equal(90, screenLock.Angle - start, 1);
        // Angle grows while the Z rotation falls, which is clockwise. A turn of 90 degrees reads
        // as 270 or -90, depending on how the angle is reported, and both are accepted.
        Assert.True(screenLock.m_timerObject!.Transform.LocalEulerAngles.Z is > 180 or < 0);
    }

    [Fact]
    public void ALockOverAUiSitsBesideIt()
    {
        var cover = new SceneObject("Covered", typeof(RectTransform)).AddComponent<TestPopup>();
        var holder = new SceneObject("Holder", typeof(RectTransform));
        cover.Transform.SetParent(holder.Transform, false);
        // The lock must join the covered UI's parent and not the default layer, so that it is
        // placed among that UI's siblings.
        UI_ScreenLock.Lock(cover);
        Assert.Same(holder.Transform, m_ui.Get<UI_ScreenLock>()!.Transform.Parent);
    }

    [Fact]
    public void TheReconnectNoticeIsOneNoticeUpdatedInPlace()
    {
        UI_TryReconnect.Show("재접속 중", UI_TryReconnect.Color_Normal);
        UI_TryReconnect.Show("재접속 실패", UI_TryReconnect.Color_Hot);
        var notices = m_ui.GetComponentsInChildren<UI_TryReconnect>();
        Assert.Single(notices);
        Assert.Equal("재접속 실패", notices[0].m_TextBoxMessage!.Text);
        // The cast turns the byte colour into float channels, for example 58 into about 0.227, to
        // match the label's colour type.
        Assert.Equal((Color)new Color32(255, 58, 0, 255), notices[0].m_TextBoxMessage!.Color);
        UI_TryReconnect.Close();
        // Closing with no notice open must be harmless. The frame that follows gives the
        // destruction time to complete before the search.
        UI_TryReconnect.Close();
        Host.StepFrames(1);
        Assert.Empty(m_ui.GetComponentsInChildren<UI_TryReconnect>());
    }

    private static UI_AlertWindow AlertWindow()
    {
        var window = new SceneObject("Alert", typeof(RectTransform), typeof(CanvasGroup));
        var alert = Child<UI_Alert>(window, "Text");
        alert.m_messageText = alert.SceneObject.AddComponent<Label>();
        var ui = window.AddComponent<UI_AlertWindow>();
        ui.alert = alert;
        ui.canvasGroup = window.GetComponent<CanvasGroup>();
        // The text starts hidden, so a visible alert later can only come from ShowAlert.
        alert.SceneObject.SetActive(false);
        return ui;
    }

    [Fact]
    public void AnAlertStaysItsTimeThenFadesAndHides()
    {
        UI_AlertWindow window = AlertWindow();
        window.ShowAlert("경고", 1);
        Assert.True(window.alert!.SceneObject.ActiveSelf);
        // With a stay of 1 second the alert is opaque at 0.95, partly faded at 1.1 and hidden by
        // 1.3.
        Host.RunFor(0.95);
        Assert.Equal(1f, window.canvasGroup!.Alpha);
        Host.RunFor(0.15);
        Assert.InRange(window.canvasGroup.Alpha, 0.01f, 0.99f);
        Host.RunFor(0.2);
        Assert.False(window.alert.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AnAlertShownDuringTheLastOnesFadeStaysShown()
    {
        UI_AlertWindow window = AlertWindow();
        window.ShowAlert("하나", 1);
        // At 1.1 seconds the first alert is in the middle of its fade. If that fade went on, it
        // would hide the new text within the next half second, so showing again has to end it and
        // restore full alpha.
        Host.RunFor(1.1);
        window.ShowAlert("둘", 1);
        Host.RunFor(0.5);
        Assert.True(window.alert!.SceneObject.ActiveSelf);
        Assert.Equal(1f, window.canvasGroup!.Alpha);
        Assert.Equal("둘", window.alert.m_messageText!.Text);
    }
}
