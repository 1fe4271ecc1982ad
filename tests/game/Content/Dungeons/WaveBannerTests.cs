/*
 * Steps the host clock by hand and watches two wave displays count down and close. The banner is
 * checked once a second for the number it shows, the wait every quarter second for the moment its
 * animation appears and the moment it is gone. Both are built from bare scene objects with just
 * the fields they use.
 */
using Hearth;
using Hearth.UI;

namespace Ostrel.Tests.Content.Dungeons;

public class WaveBannerTests : EngineTest
{
    [Fact]
    public void TheBannerNamesTheWaveAndCountsFromThreeToOneBeforeItCloses()
    {
        var root = new SceneObject("UI_WaveStart", typeof(RectTransform));
        var banner = root.AddComponent<UI_WaveStart>();
        banner.m_waveIndex = new SceneObject("WaveIndex", typeof(RectTransform)).AddComponent<Label>();
        // The index is the number shown: object 3 is on first, then 2, then 1. Slot 0 fills the
        // array so that the numbers fit.
        banner.m_numberObjects = [.. Enumerable.Range(0, 4).Select(i => new SceneObject("Number" + i))];
        banner.Open();

        banner.StartWaveCount(2, 5);
        Host.StepFrames(1);
        Assert.Equal("WAVE 2", banner.m_waveIndex.Text);
        foreach (int number in new[] { 3, 2, 1 })
        {
            Assert.Equal(number, Array.FindIndex(banner.m_numberObjects, n => n!.ActiveSelf));
            Host.Step(1);
            Host.StepFrames(1);
        }
        Assert.True(banner.Closed);
    }

    /// <summary>When the animation shows (seconds after the start) and when the wait closes; null: never.</summary>
    [Theory]
    [InlineData(2000, null, 2.0)]
    [InlineData(5000, 2.0, 5.0)]
    [InlineData(3000, 0.0, 3.0)]
    [InlineData(0, null, null)]
    public void TheWaitShowsItsAnimationForItsLastThreeSecondsAndThenCloses(int milliseconds, double? shows, double? closes)
    {
        Ostrel.Tests.UI.UIRoot.Make();
        var root = new SceneObject("UI_CountDown_Arena", typeof(RectTransform), typeof(UIFrame));
        var wait = root.AddComponent<UI_WaitNextWave>();
        wait.m_animationObject = new SceneObject("Animation");
        wait.m_animationObject.SetActive(false);
        wait.StartCount(milliseconds);
        double? shown = null, closed = null;
        // Quarters are exact in binary, so the times can be compared without a tolerance. A wait
        // of 5000 ms shows its animation at 5 - 3 = 2 s.
        for (double t = 0; t <= 6.0; t += 0.25)
        {
            Host.StepFrames(1);
            // The wait must be alive before its animation is read, as closing it destroys it.
            if (shown is null && wait.IsAlive() && wait.m_animationObject.ActiveSelf)
                shown = t;
            if (closed is null && !wait.IsAlive())
                closed = t;
            Host.Step(0.25);
        }
        Assert.Equal(shows, shown);
        Assert.Equal(closes, closed);
    }
}
