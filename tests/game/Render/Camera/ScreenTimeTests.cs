/*
 * Runs a ScreenFader and a SlowMotion component through Host.RunFor and samples them just before
 * and just after each deadline. Each test builds its own component, starts one effect and then
 * reads its state, since the components are driven only by the time the host runs. The seconds
 * given to RunFor are real ones, so they stay comparable with the fade and slow-motion lengths
 * even while Time.TimeScale is lowered.
 */
using Hearth;
using Hearth.UI;

namespace Ostrel.Tests.Render.Camera;

/// <summary>The screen fader on real time, slow motion, and the camera interpolator's one-frame turn.</summary>
public sealed class ScreenTimeTests : EngineTest
{
    private ScreenFader NewFader()
    {
        var holder = new SceneObject("ScreenFader");
        // The overlay is assigned while the holder is inactive, so the fader already has its image
        // when the holder is activated.
        holder.SetActive(false);
        var overlay = new SceneObject("Overlay", typeof(RectTransform)).AddComponent<Image>();
        overlay.Transform.SetParent(holder.Transform, false);
        var fader = holder.AddComponent<ScreenFader>();
        fader.m_guiTexture = overlay;
        holder.SetActive(true);
        return fader;
    }

    [Fact]
    public void AFadeToBlackClearsByItselfCountedFromTheCall()
    {
        var fader = NewFader();
        Assert.False(fader.IsEnabled());
        fader.SetFadeToBlack(1f, 1f, 3f);
        Host.RunFor(0.9);
        Assert.Equal(ScreenFader.FaderState.FadingToBlack, fader.State);
        Host.RunFor(0.1);
        Assert.Equal(ScreenFader.FaderState.Black, fader.State);
        Assert.Equal(1f, fader.OverlayColor.A);
        // This reaches 2.9 s after the call, and the next run 3.1 s. Counted from the end of the
        // one-second fade, clearing would come only at 4 s.
        Host.RunFor(1.9);
        Assert.True(fader.IsEnabled());
        Host.RunFor(0.2);
        Assert.Equal(ScreenFader.FaderState.Clear, fader.State);
        Assert.False(fader.IsEnabled());
    }

    [Fact]
    public void WithoutAnEnableTimeTheScreenStaysBlackAndAHalfFadeEndsOnceAtFivePercent()
    {
        var fader = NewFader();
        fader.SetFadeToBlack(0.5f, 1f, 0f);
        Host.RunFor(20);
        Assert.Equal(ScreenFader.FaderState.Black, fader.State);
        int ends = 0;
        fader.OnFadeEnd = () => ends++;
        fader.SetFadeToClear(1f, 0.5f);
        // Falling evenly from 0.5 over one second, alpha is about 0.075 here and passes 0.05 near
        // 0.9 s, so the callback is due within the next run.
        Host.RunFor(0.85);
        Assert.Equal(0, ends);
        Assert.True(fader.OverlayColor.A > 0.05f);
        Host.RunFor(0.2);
        Assert.Equal(1, ends);
        Assert.Null(fader.OnFadeEnd);
        Host.RunFor(1);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void FadesIgnoreTheGamesTimeScale()
    {
        var fader = NewFader();
        // On scaled time, 1.1 s would count as only 0.11 s and the fade would still be running.
        Time.TimeScale = 0.1f;
        fader.SetFadeToBlack(1f, 1f, 0f);
        Host.RunFor(1.1);
        Assert.Equal(ScreenFader.FaderState.Black, fader.State);
        Time.TimeScale = 1f;
    }

    [Fact]
    public void ASlowMotionLastsItsRealTimeWithShorterPhysicsStepsAndASecondStartIsIgnored()
    {
        float baseStep = Time.FixedDeltaTime;
        var slow = new SceneObject("Slow").AddComponent<SlowMotion>();
        slow.StartSlowMotion(0.1f, 2.5f);
        // Had this call counted, the scale would read 0.5 and the motion would outlast the 2.6 s
        // run below.
        slow.StartSlowMotion(0.5f, 10f);
        Assert.Equal(0.1f, Time.TimeScale);
        Assert.Equal(baseStep * 0.1f, Time.FixedDeltaTime, 1e-6f);
        Host.RunFor(2.4);
        Assert.True(slow.IsSlowMotion);
        Host.RunFor(0.2);
        Assert.False(slow.IsSlowMotion);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(baseStep, Time.FixedDeltaTime);
    }
}
