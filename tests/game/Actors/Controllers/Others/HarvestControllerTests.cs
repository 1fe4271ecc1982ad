/*
 * Sets up a harvest node by hand and feeds it death and position reports as the server would. Node
 * gives the actor its data and health, adds the controller, initialises it and runs one frame. The
 * tests then read the state, the active flag and the position.
 */
using System.Numerics;
using Hearth;
using Ostrel.DataTypes;
using Share;

namespace Ostrel.Tests.Actors.Controllers.Others;

/// <summary>A harvest node's controller: it stands where the server says, raises no state events and dies in two seconds.</summary>
public sealed class HarvestControllerTests : EngineTest
{
    private HarvestController Node(bool dissolve)
    {
        var obj = new SceneObject("Node");
        var node = obj.AddComponent<TestActor>();
        node.InitData(new LivingObjectData(), false);
        node.LivingData!.MaxHealth.Value = 100;
        node.LivingData.Health.Value = 100;
        var controller = obj.AddComponent<HarvestController>();
        // The dissolve choice is made before the set-up runs, so it already holds when the node is
        // initialised.
        controller.m_useDissolveEffect = dissolve;
        node.InitComponent_Harvest();
        Host.StepFrames(1, 0.02);
        return controller;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ANodeTheServerKillsIsPutAwayTwoSecondsLaterWithOrWithoutItsDissolve(bool dissolve)
    {
        var node = Node(dissolve);
        int announced = 0;
        node.AIStateChanged += (_, _, _) =>
        {
            announced++;
            return false;
        };

        node.SetStateFromServer(AIStateTypes.Die);
        Assert.Equal(AIStateTypes.Die, node.m_aiState);
        // 1.9 seconds falls just short of the two-second delay, and the next 0.2 goes past it to
        // 2.1.
        Host.RunFor(1.9);
        Assert.True(node.SceneObject.ActiveSelf);
        Host.RunFor(0.2);
        Assert.False(node.SceneObject.ActiveSelf);
        Assert.Equal(0, announced);
    }

    [Fact]
    public void EveryPositionReportPlacesTheNode()
    {
        var node = Node(dissolve: true);
        node.SetPositionFromServer(new Pos3D { fX = 3, fY = 0, fZ = 4 }, default, false);
        Assert.Equal(new Vector3(3, 0, 4), node.m_Owner!.Transform.Position);
        // A later report moves the node at once even with the last argument false, and it does not
        // walk there.
        node.SetPositionFromServer(new Pos3D { fX = 5, fY = 0, fZ = 1 }, default, false);
        Assert.Equal(new Vector3(5, 0, 1), node.m_Owner.Transform.Position);
    }
}
