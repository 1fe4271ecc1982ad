/*
 * Gives the state view a state whose data has no icon set and then a null list, and checks that
 * both leave it empty but still raise the change event.
 */
using Hearth;

namespace Ostrel.Tests.Actors.Controllers.Battle;

public sealed class PlayerStateViewInfoTests : EngineTest
{
    [Fact]
    public void StatesWithoutIconsLeaveTheListEmptyAndStillAnnounceIt()
    {
        var view = new SceneObject("States").AddComponent<PlayerStateViewInfo>();
        int raised = 0;
        view.OnStateChangedEvent += () => raised++;
        var states = new LinkedList<StateController.StateInfo>([new StateController.StateInfo { StateData = new StateData() }]);
        view.OnStateChanged(null, states);
        Assert.True(view.Empty);
        view.OnStateChanged(null, null);
        Assert.True(view.Empty);
        Assert.Equal(2, raised);
    }
}
