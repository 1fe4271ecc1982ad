/*
 * Exercises the two cooldown widgets without loading a scene: the parts are made in code and
 * assigned to the widgets' public fields. The cooldown disc is told its elapsed time directly
 * through UpdateElapsedTime, so its numbers don't depend on the frame clock. The flash and the
 * timed progress do depend on it, so those tests advance the engine through Host before they
 * assert.
 */
using Hearth;
using Hearth.UI;

namespace Ostrel.Tests.Combat.Skills;

/// <summary>The cooldown disc of a button and the progress of a timed action.</summary>
public sealed class CoolTimeWidgetTests : EngineTest
{
    private static (UI_CoolTime Cool, Image Mask, Label Seconds) CoolTime()
    {
        var root = new SceneObject("CoolTime", typeof(RectTransform));
        var mask = new SceneObject("Mask", typeof(RectTransform)).AddComponent<Image>();
        var seconds = new SceneObject("Seconds", typeof(RectTransform)).AddComponent<Label>();
        var cool = root.AddComponent<UI_CoolTime>();
        cool.m_uiCoolTimeMask = mask;
        cool.m_uiCoolTimeSec = seconds;
        var fader = new SceneObject("Flash", typeof(RectTransform)).AddComponent<TweenUIFader>();
        fader.autoPlay = false;
        fader.dontDestroy = true;
        cool.m_CoolTimeCompletedFader = fader;
        // The ten second total is what the fractions below are measured against.
        cool.TotalLength = 10f;
        return (cool, mask, seconds);
    }

    [Fact]
    public void TheDiscEmptiesWithTheSecondsLeftRoundedUpAndGoesOffAtTheEnd()
    {
        var (cool, mask, seconds) = CoolTime();
        Assert.False(cool.IsCooling);

        // 9.8 of 10 seconds are left, so the mask is 0.98 full and the label rounds 9.8 up to 10.
        cool.UpdateElapsedTime(0.2f);
        Assert.True(cool.IsCooling);
        Assert.Equal(0.98f, mask.FillAmount, 4);
        Assert.Equal("10", seconds.Text);
        cool.UpdateElapsedTime(9.1f);
        Assert.Equal(0.09f, mask.FillAmount, 4);
        Assert.Equal("1", seconds.Text);
        // Elapsed time equal to the total already counts as finished; it needn't be exceeded.
        cool.UpdateElapsedTime(10f);
        Assert.False(cool.IsCooling);
        Assert.False(mask.Enabled);
    }

    [Fact]
    public void OnlyAWidgetThatIsOnFlashesWhenItGoesOff()
    {
        var (cool, _, _) = CoolTime();
        var flash = cool.m_CoolTimeCompletedFader!;
        flash.flashImage = flash.SceneObject.AddComponent<Image>();
        flash.OpenParam.Duration = 0.1f;
        int flashes = 0;

        flash.OnPlayOpen = () => flashes++;
        // The widget hasn't been turned on yet, so turning it off must not play the flash. The
        // frames stepped afterwards give a late flash time to show up in the count.
        cool.Off();
        Host.StepFrames(2);
        Assert.Equal(0, flashes);

        cool.On();
        cool.Off();
        Host.StepFrames(2);
        Assert.Equal(1, flashes);
    }

    [Fact]
    public void AProgressFillsWithItsPercentageAndCallsBackOnceAtItsEnd()
    {
        var root = new SceneObject("Progress", typeof(RectTransform));
        var mask = new SceneObject("Mask", typeof(RectTransform)).AddComponent<Image>();
        var text = new SceneObject("Text", typeof(RectTransform)).AddComponent<Label>();
        var progress = root.AddComponent<UI_CoolTimeProgress>();
        progress.m_uiCoolTimeMask = mask;
        progress.m_uiCoolTimeProgressText = text;
        int calls = 0;

        // A length of zero starts nothing. Its callback adds to the same counter as the next
        // start, so the final count of one covers both.
        progress.StartCoolTimeProgress(0f, () => calls++);
        Assert.False(progress.IsCooling);

        // Unlike the disc, this mask fills up: one second of four gives 0.25 and "25%".
        progress.StartCoolTimeProgress(4f, () => calls++);
        Host.Step(1);
        Assert.Equal(0.25f, mask.FillAmount, 3);
        Assert.Equal("25%", text.Text);
        Host.Step(3);
        // Two frames past the end would expose a callback that repeats on later frames.
        Host.StepFrames(2);
        Assert.Equal(1, calls);
        Assert.False(progress.IsCooling);
        Assert.Equal(0f, mask.FillAmount);
        Assert.Equal("", text.Text);
    }
}
