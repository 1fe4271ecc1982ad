/*
 * Steps frames to see where the scene's audio listener goes as playerCharacter and the attach mode
 * change. Setting the player switches the listener at once, but its position is only updated when
 * a frame runs.
 */
using System.Numerics;
using Hearth;
using Hearth.Rendering;

namespace Ostrel.Tests.World;

/// <summary>The scene's own audio listener serves only a scene with a player, and then follows its target.</summary>
public sealed class SceneInfoObjectTests : EngineTest
{
    [Fact]
    public void TheScenesListenerIsOffWithoutAPlayerAndWithOneFollowsTheMainCamera()
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MAIN_CAMERA_TAG }.AddComponent<Camera>()!;
        camera.Transform.Position = new Vector3(3, 4, 5);
        var info = new SceneObject(SceneManager.SCENE_INFO_OBJECT_NAME).AddComponent<SceneInfoObject>()!;
        var listener = info.audioListner!;

        // The camera already stands away from the origin, so a listener still at zero after a
        // frame has not followed it.
        info.playerCharacter = null;
        Assert.False(listener.Enabled);
        Host.StepFrames(1);
        Assert.Equal(Vector3.Zero, listener.Transform.Position);

        info.playerCharacter = new SceneObject("Player").AddComponent<CharacterObject>();
        Assert.True(listener.Enabled);
        info.AudioListnerAttachMode = SceneInfoObject.AudioListnerAttachModes.MainCamera;
        Host.StepFrames(1);
        Assert.Equal(new Vector3(3, 4, 5), listener.Transform.Position);

        // Moved a second time to show that the listener tracks the camera instead of copying its
        // place once.
        camera.Transform.Position = new Vector3(-1, 2, 8);
        Host.StepFrames(1);
        Assert.Equal(new Vector3(-1, 2, 8), listener.Transform.Position);
    }
}
