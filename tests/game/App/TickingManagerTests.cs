/*
 * Steps engine time in quarter seconds and counts the ticker's static event while the component is
 * enabled, disabled, enabled again and destroyed.
 */
using Hearth;

namespace Ostrel.Tests.App;

public class TickingManagerTests : EngineTest
{
    [Fact]
    public void TheTickerRaisesItsEventEverySecondOnlyWhileEnabledAndStopsWhenDestroyed()
    {
        int ticks = 0;
        void Count() => ticks++;
        // The event is static, so without the removal in the finally block this counter would stay
        // attached during later tests.
        TickingManager.Tick_1Sec += Count;
        try
        {
            var ticker = new SceneObject("Ticker").AddComponent<TickingManager>();
            // Ticks fall just after each whole second from the start; every check lies half a second away.
            Host.RunFor(0.5, 0.25);
            Assert.Equal(0, ticks);
            Host.RunFor(2, 0.25);
            Assert.Equal(2, ticks);

            ticker.Enabled = false;
            Host.RunFor(2, 0.25);
            Assert.Equal(2, ticks);
            ticker.Enabled = true;
            // One enabled second adds one tick; the two seconds spent disabled are not made up.
            Host.RunFor(1, 0.25);
            Assert.Equal(3, ticks);

            EngineObject.Destroy(ticker.SceneObject);
            Host.RunFor(3, 0.25);
            Assert.Equal(3, ticks);
        }
        finally
        {
            TickingManager.Tick_1Sec -= Count;
        }
    }
}
