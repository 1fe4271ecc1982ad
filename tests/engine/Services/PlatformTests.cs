/*
 * Tests that the static classes Device, Screen, Quality and Application work through to the
 * engine's host and its settings. Values set on one side are read back on the other, and
 * application notices are followed to event subscribers and to hooks on behaviours.
 */
using Hearth.Rendering;
using Hearth.Tests.Core;

namespace Hearth.Tests.Services;

public sealed class PlatformTests : EngineTest
{
    [Fact]
    public void DeviceAndScreenComeFromTheHost()
    {
        Host.Platform.DeviceModel = "SM-G960N";
        Host.Platform.SystemLanguage = "ko-KR";
        // The memory size is not set in this test; 4096 is what the test host reports by itself.
        Assert.Equal(("SM-G960N", "ko-KR", 4096), (Device.Model, Device.SystemLanguage, Device.SystemMemorySize));
        Screen.SetResolution(960, 540, fullScreen: true);
        Assert.Equal((960, 540, true), (Screen.Width, Screen.Height, Screen.FullScreen));
        Screen.SleepTimeout = Screen.NeverSleep;
        Assert.Equal(Screen.NeverSleep, Host.Platform.SleepTimeout);
    }

    [Fact]
    public void QualityLevelsSetTheDrawingSettings()
    {
        Assert.Equal(8, Quality.Names.Length);
        Assert.Equal(Quality.DefaultLevel, Quality.Level);
        Quality.SetLevel(7);
        Assert.Equal(("Lobby", 4096), (Quality.Current.Name, QualitySettings.ShadowResolution));
        // There are eight levels, 0 to 7, so 99 is held to the last one.
        Quality.SetLevel(99);
        Assert.Equal(7, Quality.Level);
        Quality.SetLevel(0);
        Assert.Equal(1, QualitySettings.PixelLightCount);
        Quality.VSyncCount = 1;
        Quality.TargetFrameRate = 30;
        Assert.Equal((true, 30), (Host.Platform.VSync, Time.TargetFrameRate));
    }

    [Fact]
    public void NoticesReachEventsAndBehaviours()
    {
        var listener = new SceneObject("Listener").AddComponent<Listener>();
        var events = new List<string>();
        // A named function, so that the finally block can take the very same handler off the
        // static event again.
        void OnFocus(bool f) => events.Add($"focus {f}");
        Application.FocusChanged += OnFocus;
        try
        {
            Application.NotifyFocus(false);
            // Repeats the state already reported, so it must raise nothing: both lists below hold
            // a single focus entry.
            Application.NotifyFocus(false);
            Application.NotifyPause(true);
            // Quit and the quitting notice together give the listener one "quit", and the request
            // stays readable in Engine.QuitRequested.
            Application.Quit();
            Application.NotifyQuitting();
        }
        finally
        {
            Application.FocusChanged -= OnFocus;
        }
        Assert.Equal(["focus False"], events);
        Assert.Equal(["focus False", "pause True", "quit"], listener.Heard);
        Assert.True(Engine.QuitRequested);
    }

    private sealed class Listener : Behaviour
    {
        public List<string> Heard { get; } = [];

        /// <summary>
        /// Private and not called here: the engine finds these hooks by their names.
        /// </summary>
        private void OnApplicationFocus(bool focus) => Heard.Add($"focus {focus}");

        private void OnApplicationPause(bool pause) => Heard.Add($"pause {pause}");

        private void OnApplicationQuit() => Heard.Add("quit");
    }
}
