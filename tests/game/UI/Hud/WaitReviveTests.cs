/*
 * Exercises the countdown of UI_WaitRevive, from the digit shown for the remaining seconds to the
 * resurrect request sent after the wait. The request is observed through PacketLock, which is
 * static state, so it is unlocked before and after a test to keep one result out of the next. The
 * tests start a count from a rule, advance the host clock and read the active digit objects.
 */
using Hearth;
using Hearth.UI;
using Share;

namespace Ostrel.Tests.UI.Hud;

public sealed class WaitReviveTests : EngineTest, IDisposable
{
    public WaitReviveTests() => PacketLock<CS_CharacterResurrect>.Unlock();

    /// <summary>
    /// Dispose() cannot reach this explicit implementation by its simple name, so it runs the
    /// inherited cleanup instead of recursing.
    /// </summary>
    void IDisposable.Dispose()
    {
        PacketLock<CS_CharacterResurrect>.Unlock();
        Dispose();
    }

    private static WeekDayDungeonRuleData Rule(int seconds) => new() { ReviveTime = seconds };

    private static UI_WaitRevive MakePopup(int digits)
    {
        var popup = new SceneObject(nameof(UI_WaitRevive), typeof(RectTransform)).AddComponent<UI_WaitRevive>();
        popup.m_numberObjects = [.. Enumerable.Range(0, digits).Select(n =>
        {
            var digit = new SceneObject("Number" + n);
            digit.SetActive(false);
            return (SceneObject?)digit;
        })];
        return popup;
    }

    /// <summary>
    /// Number4 contributes "4". Two digits active together would give two characters, so the
    /// comparison also catches an old digit left on.
    /// </summary>
    private static string Shown(UI_WaitRevive popup) =>
        string.Concat(popup.m_numberObjects.Where(d => d!.ActiveSelf).Select(d => d!.Name[^1..]));

    [Fact]
    public void TheDigitsCountDownASecondApartAndTheRevivalGoesOutJustAfterTheWait()
    {
        var popup = MakePopup(10);
        popup.StartCount(Rule(5));
        var seen = new List<string>();
        // The short first step puts the readings at 0.05, 1.05 and so on to 5.05 seconds, just
        // after a digit changes.
        for (int second = 0; second <= 5; second++)
        {
            Host.RunFor(second == 0 ? 0.05 : 1);
            seen.Add(Shown(popup));
        }
        Assert.Equal(["5", "4", "3", "2", "1", "0"], seen);
        // The clock moves from 5.05 to 5.2, still before the request, and then to 5.4, after it.
        Host.RunFor(0.15);
        Assert.False(PacketLock<CS_CharacterResurrect>.IsLock);
        Host.RunFor(0.2);
        Assert.True(PacketLock<CS_CharacterResurrect>.IsLock);
    }

    [Fact]
    public void AWaitLongerThanTheDigitsShowsNothingUntilItFallsBelowThem()
    {
        // Three digits cover 2, 1 and 0, so the remaining 4 and 3 have no object to show, and the
        // first digit appears at 2.05 seconds.
        var popup = MakePopup(3);
        popup.StartCount(Rule(4));
        Host.RunFor(0.05);
        Assert.Equal("", Shown(popup));
        Host.RunFor(1);
        Assert.Equal("", Shown(popup));
        Host.RunFor(1);
        Assert.Equal("2", Shown(popup));
    }

    [Fact]
    public void LeavingByAButtonSendsNoRevival()
    {
        var popup = MakePopup(10);
        popup.StartCount(Rule(5));
        Host.RunFor(3);
        popup.OnGotoField();
        Host.RunFor(5);
        Assert.False(PacketLock<CS_CharacterResurrect>.IsLock);
    }
}
