/*
 * Checks how Main_Lobby is found by its object's name, how the room's children are switched
 * together, and how the camera container moves to a place. Each test builds just the scene objects
 * it needs, named by the class's own constants where the lookup depends on them.
 */
using System.Numerics;
using Hearth;

namespace Ostrel.Tests.World;

public sealed class MainLobbyTests : EngineTest
{
    [Fact]
    public void TheLobbyIsFoundOnlyOnItsObject()
    {
        // The message tells a missing object from an object without the component.
        Assert.Equal("not found Main_Lobby object", Assert.Throws<InvalidOperationException>(() => Main_Lobby.Instance).Message);
        var obj = new SceneObject(Main_Lobby.OBJECT_NAME);
        Assert.Equal("not found Main_Lobby component", Assert.Throws<InvalidOperationException>(() => Main_Lobby.Instance).Message);
        var lobby = obj.AddComponent<Main_Lobby>();
        Assert.Same(lobby, Main_Lobby.Instance);
    }

    [Fact]
    public void TheRoomsChildrenAreShownAndHiddenTogether()
    {
        // With no room in the scene yet, the call must pass without throwing.
        Main_Lobby.SetLobbySceneActive(false);
        var room = new SceneObject(Main_Lobby.LOBBY_OBJECT_NAME);
        var pieces = new[] { new SceneObject("Carpet"), new SceneObject("Lamp") };
        foreach (var piece in pieces)
            piece.Transform.SetParent(room.Transform, false);

        Main_Lobby.SetLobbySceneActive(false);
        Assert.All(pieces, p => Assert.False(p.ActiveSelf));
        Assert.True(room.ActiveSelf);
        Main_Lobby.SetLobbySceneActive(true);
        Assert.All(pieces, p => Assert.True(p.ActiveSelf));
    }

    [Fact]
    public void TheCameraJumpsToAPlaceAndTurnsOverAThirdOfASecond()
    {
        var container = new SceneObject("CameraContainer");
        var lobby = new SceneObject(Main_Lobby.OBJECT_NAME).AddComponent<Main_Lobby>();
        lobby.m_Properties.m_CameraContainer = container.Transform;
        var place = new SceneObject("Selection").Transform;
        place.Position = new Vector3(3, 1, -4);
        place.EulerAngles = new Vector3(0, 90, 0);

        lobby.SetCameraLocation(place);
        // After 0.02 s the position has arrived while the turn is still under way.
        Host.StepFrames(2, 0.01);
        Assert.True(Vector3.Distance(place.Position, container.Transform.Position) < 1e-3f);
        Assert.True(Quaternion.Dot(place.Rotation, container.Transform.Rotation) < 0.9999f);

        // Brings the total to 0.37 s, just past the third of a second that the turn takes.
        Host.StepFrames(35, 0.01);
        // A quaternion and its negative are the same rotation, so the sign of the dot product is
        // ignored.
        Assert.True(MathF.Abs(Quaternion.Dot(place.Rotation, container.Transform.Rotation)) > 0.9999f);
    }
}
