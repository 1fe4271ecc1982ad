/*
 * Checks the power saver that lowers frame rate, resolution, camera effect and brightness after a
 * time without input. The constructor loads the settings and starts a 60 second countdown; tests
 * enter a scene, let time pass with Idle and wake the client with Touch, which step frames and
 * call the manager's Update by hand. The reduction changes the settings in force but not the
 * stored ones, and that is how the player's own values can return afterwards.
 */
using Hearth;
using static Ostrel.Configuration;

namespace Ostrel.Tests.App.Settings;

public sealed class PowerManagerTests : SettingsTest, IDisposable
{
    private readonly PowerManager m_power = new();
    private readonly List<string> m_scenes = [];

    public PowerManagerTests()
    {
        Init();
        m_power.Initialize();
        // The delay is set before the reset, so that the countdown starts from 60.
        m_power.Delay = 60f;
        m_power.ResetTimer();
    }

    void IDisposable.Dispose()
    {
        // Scene recipes outlive the engine's reset; other tests expect the start-up scenes unregistered.
        foreach (var name in m_scenes)
            Scenes.Unregister(name);
        DisposeSettings();
    }

    /// <summary>
    /// The scene is registered before it is loaded, and the frame lets the load take place. The
    /// name is kept so that Dispose can unregister it.
    /// </summary>
    private void EnterScene(string name)
    {
        m_scenes.Add(name);
        Scenes.Register(name, static () => { });
        Scenes.Load(name);
        Host.StepFrames(1);
    }

    /// <summary>Frames of a second each, the power manager stepped once per frame as the root object does.</summary>
    private void Idle(int seconds)
    {
        for (var i = 0; i < seconds; i++)
        {
            Host.StepFrames(1, 1d);
            m_power.Update();
        }
    }

    /// <summary>
    /// Update runs after the frame that delivers the press, so the manager sees it. The release
    /// follows so that no pointer stays down, and the frames of 0.01 seconds hardly use up the
    /// countdown.
    /// </summary>
    private void Touch()
    {
        Host.Queue.PointerDown(new System.Numerics.Vector2(100, 100));
        Host.StepFrames(1, 0.01);
        m_power.Update();
        Host.Queue.PointerUp(new System.Numerics.Vector2(100, 100));
        Host.StepFrames(1, 0.01);
    }

    [Fact]
    public void IdlingForTheDelayDropsToTheReducedPresetWithoutSavingIt()
    {
        EnterScene("Field");
        Idle(50);
        Assert.False(m_power.IsReduced);

        // 50 seconds are within the delay of 60; 11 more make 61 and pass it.
        Idle(11);

        Assert.True(m_power.IsReduced);
        Assert.Equal(10, Quality.TargetFrameRate);
        Assert.Equal((BasicOption.LOW, BasicOption.LOW, BasicOption.LOW), (ScreenFrame, ScreenResolution, CameraEffect));
        Assert.Equal(0.3f, ScreenBrightness);
        Assert.Equal((960, 540), (Screen.Width, Screen.Height));
        Assert.Equal((int)BasicOption.MIDDLE, StoredInt(SystemDefine.Config.SCREEN_FRAME));
        Assert.Equal((int)BasicOption.HIGH, StoredInt(SystemDefine.Config.SCREEN_RESOLUTION));
        Assert.Equal(0.6f, Preferences.GetFloat(SystemDefine.Config.SCREEN_BRIGHTNESS));
    }

    [Fact]
    public void ATouchEndsTheReductionWithTheSavedSettingsAndRestartsTheCountdown()
    {
        EnterScene("Field");
        Idle(61);

        Touch();

        Assert.False(m_power.IsReduced);
        Assert.Equal(20, Quality.TargetFrameRate);
        Assert.Equal(BasicOption.HIGH, ScreenResolution);
        Assert.Equal(0.6f, ScreenBrightness);
        Assert.True(m_power.RemainingTime > 59f);
    }

    [Fact]
    public void OnADesktopAKeyCountsAsATouch()
    {
        Ostrel.Platform.PlatformConfigurationInstance.platformConfiguration = new Ostrel.Platform.StandaloneConfiguration();
        EnterScene("Field");
        Idle(30);

        // After 30 idle seconds about half the delay is left, so a remaining time above 59 shows
        // that the key restarted the countdown.
        Host.Queue.KeyDown(Key.W);
        Host.StepFrames(1, 0.01);
        m_power.Update();

        Assert.True(m_power.RemainingTime > 59f);
    }

    [Theory]
    [InlineData(0.2f, 0.2f)]
    [InlineData(-1f, 0.3f)]
    [InlineData(0.9f, 0.3f)]
    public void TheReductionDimsTheScreenToAtMostItsCap(float brightness, float reduced)
    {
        EnterScene("Field");
        // The reduced brightness is the lower of the current value and 0.3: 0.2 stays, 0.9 becomes
        // 0.3. A negative value also becomes 0.3 instead of being kept as the lower one.
        ScreenBrightness = brightness;

        Idle(61);

        Assert.Equal(reduced, ScreenBrightness);
    }

    [Fact]
    public void ASceneLoadKeepsTheReductionOverTheFreshlyLoadedSettings()
    {
        EnterScene("Field");
        Idle(61);

        // Loading the settings puts the saved presets back over the reduction, so ForceApply has
        // to come after it to return to 10 frames and LOW.
        ApplyLocalConfig();
        m_power.ForceApply();

        Assert.Equal(10, Quality.TargetFrameRate);
        Assert.Equal(BasicOption.LOW, ScreenResolution);
    }

    [Fact]
    public void ComingBackFromAPauseEndsTheReductionAndSaysSo()
    {
        EnterScene("Field");
        Idle(61);

        // False reports the return from a pause, which ends the reduction without any touch.
        m_power.OnApplicationPause(false);

        Assert.False(m_power.IsReduced);
        Assert.Equal(20, Quality.TargetFrameRate);
        Assert.Contains(Logged, l => l.Level == LogLevel.Info && l.Message == "PowerManager pause false");
    }

    [Theory]
    [InlineData("Intro")]
    [InlineData("Main")]
    public void NothingCountsDownInTheStartUpScenes(string scene)
    {
        EnterScene(scene);
        // Twice the delay passes, yet the timer stays at exactly 60: it is not running at all
        // here, rather than merely failing to reduce.
        Idle(120);

        Assert.False(m_power.IsReduced);
        Assert.Equal(60f, m_power.RemainingTime);
    }

    [Fact]
    public void WhileReductionIsNotAllowedTheCountdownStandsStillButATouchStillCounts()
    {
        EnterScene("Field");
        m_power.AllowReduce = false;
        Idle(120);
        Assert.False(m_power.IsReduced);

        m_power.AllowReduce = true;
        Idle(61);
        // Reduction is forbidden again while it is in force, and the touch must still be able to
        // end it.
        m_power.AllowReduce = false;
        Touch();

        Assert.False(m_power.IsReduced);
    }

    /// <summary>The top alert window of the UI root, whose text the notices write.</summary>
    private UI_Alert TopAlert()
    {
        var manager = Ostrel.Tests.UI.UIRoot.Make();
        var window = new SceneObject("TopAlert").AddComponent<UI_AlertWindow>();
        var alert = new SceneObject("Alert", typeof(Hearth.UI.RectTransform)).AddComponent<UI_Alert>();
        alert.m_messageText = alert.SceneObject.AddComponent<Hearth.UI.Label>();
        window.alert = alert;
        manager.m_staticUIs.m_uiTopAlertWindow = window;
        return alert;
    }

    [Fact]
    public void TheNoticeCountsDownTheLastTenSecondsThenTellsHowToLeave()
    {
        EnterScene("Field");
        var alert = TopAlert();
        Idle(49);
        Assert.False(alert.SceneObject.ActiveSelf && alert.m_messageText!.Text.Length > 0);

        // 49 idle seconds leave 11, and this longer frame brings that to 9.5, inside the last ten
        // seconds and shown as 10. Ten more seconds pass zero, and the text changes to how to
        // leave.
        Host.StepFrames(1, 1.5);
        m_power.Update();
        Assert.True(alert.SceneObject.ActiveSelf);
        Assert.Equal("10초 후 절전모드 돌입\n화면 터치 시 절전모드 종료", alert.m_messageText!.Text);

        Idle(10);
        Assert.Equal("화면 터치 시 절전 모드 종료", alert.m_messageText.Text);

        Touch();
        // The notice is checked after one more frame and Update following the touch, by which time
        // it must be hidden.
        Host.StepFrames(1, 0.01);
        m_power.Update();
        Assert.False(alert.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheCountdownShowsTheSecondsLeftRoundedUp()
    {
        // 9.5 shows as 10 and 0.2 as 1, so the notice does not read 0 while time is left.
        Assert.Equal("10초 후 절전모드 돌입\n화면 터치 시 절전모드 종료", PowerManager.CountdownNotice(9.5f));
        Assert.Equal("1초 후 절전모드 돌입\n화면 터치 시 절전모드 종료", PowerManager.CountdownNotice(0.2f));
    }
}
