/*
 * Checks the indicator for effects that take control from the player. AddState feeds it a duration
 * and a kind, running frames counts the times down, and the name and timer texts show the
 * strongest effect still left. The indicator keeps one entry for each kind, ordered by strength,
 * and closes itself when the last one ends.
 */
using Hearth;
using Hearth.UI;
using Share;

namespace Ostrel.Tests.UI.Hud;

public class SystemCCIndicatorTests : EngineTest
{
    private static UI_SystemCC_Indicator MakeIndicator()
    {
        var root = new SceneObject(nameof(UI_SystemCC_Indicator), typeof(RectTransform));
        var indicator = root.AddComponent<UI_SystemCC_Indicator>();
        indicator.CCNameText = new SceneObject("Name", typeof(RectTransform)).AddComponent<Label>();
        indicator.RemainTimerText = new SceneObject("Time", typeof(RectTransform)).AddComponent<Label>();
        return indicator;
    }

    [Fact]
    public void TheStrongestEffectShowsUntilItRunsOutAndTheNextTakesOver()
    {
        var indicator = MakeIndicator();
        indicator.AddState(3, E_STATE_WORK.UNCONTROL_BLIND);
        indicator.AddState(3, E_STATE_WORK.UNCONTROL_ALL);
        indicator.AddState(5, E_STATE_WORK.UNCONTROL_MOVE);
        // The move effect came last and lasts longest, yet the stronger one shows, with 3 less 0.5
        // seconds left.
        Host.RunFor(0.5);
        Assert.Equal("행동불가", indicator.CCNameText!.Text);
        Assert.Equal("2.5", indicator.RemainTimerText!.Text);
        // After 3.1 seconds in all, both three-second effects are over, and 5 less 3.1 leaves 1.9
        // for the move effect.
        Host.RunFor(2.6);
        Assert.Equal("이동불가", indicator.CCNameText.Text);
        Assert.Equal("1.9", indicator.RemainTimerText.Text);
    }

    [Fact]
    public void ARepeatedEffectKeepsTheLongerTime()
    {
        var indicator = MakeIndicator();
        indicator.AddState(2.5f, E_STATE_WORK.UNCONTROL_ALL);
        // The shorter time must not cut the running one, while the longer one below replaces it.
        // Neither adds an entry.
        indicator.AddState(1, E_STATE_WORK.UNCONTROL_ALL);
        Assert.Equal(2.5f, Assert.Single(indicator.m_DebuffInfos!).m_RemainTime);
        indicator.AddState(4, E_STATE_WORK.UNCONTROL_ALL);
        Assert.Equal(4f, Assert.Single(indicator.m_DebuffInfos!).m_RemainTime);
        // Blind is added before skill but listed after it, so the order comes from strength and
        // not from arrival.
        indicator.AddState(1, E_STATE_WORK.UNCONTROL_BLIND);
        indicator.AddState(1, E_STATE_WORK.UNCONTROL_SKILL);
        Assert.Equal([E_STATE_WORK.UNCONTROL_ALL, E_STATE_WORK.UNCONTROL_SKILL, E_STATE_WORK.UNCONTROL_BLIND],
            indicator.m_DebuffInfos!.Select(d => d.m_workType));
    }

    [Fact]
    public void TheLastEffectRunningOutShowsZeroAndClosesAndANewOneReopens()
    {
        var indicator = MakeIndicator();
        indicator.AddState(0.5f, E_STATE_WORK.UNCONTROL_HORROR);
        Host.RunFor(0.6);
        Assert.Equal("0.0", indicator.RemainTimerText!.Text);
        Assert.False(indicator.SceneObject.ActiveSelf);
        // Adding an effect must reactivate the object by itself. The name is checked only after a
        // frame has run.
        indicator.AddState(1, E_STATE_WORK.UNCONTROL_ATTACK);
        Assert.True(indicator.SceneObject.ActiveSelf);
        Host.StepFrames(1);
        Assert.Equal("공격불가", indicator.CCNameText!.Text);
    }
}
