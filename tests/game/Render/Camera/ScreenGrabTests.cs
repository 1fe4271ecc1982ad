/*
 * Tests CommandBufferRef, which counts the users of a screen copy and keeps a command buffer on
 * the main camera while there are users and the effect level allows it. AddRef attaches the copy
 * at once, but after the last Release it goes only at a later check, so the tests run a little
 * over two seconds before expecting it gone. OnCameraChanged moves the work to another camera, and
 * the tests move the main camera tag before calling it. Each test gets a fresh camera and counter
 * from the constructor.
 */
using Hearth;
using Hearth.Rendering;

namespace Ostrel.Tests.Render.Camera;

/// <summary>The screen copy for refracting effects: attached while an effect needs it and the effect level allows it.</summary>
public sealed class ScreenGrabTests : EngineTest
{
    private readonly Hearth.Rendering.Camera m_camera;
    private readonly CommandBufferRef m_ref;

    /// <summary>
    /// The camera comes first, so a tagged main camera already exists when the counter is created
    /// and its first frame runs.
    /// </summary>
    public ScreenGrabTests()
    {
        m_camera = NewCamera("Main Camera");
        m_ref = CommandBufferRef.Create(new SceneObject("Switch"))!;
        Host.StepFrames(1);
    }

    private static Hearth.Rendering.Camera NewCamera(string name)
    {
        var camera = new SceneObject(name) { Tag = Hearth.Rendering.Camera.MAIN_CAMERA_TAG }.AddComponent<Hearth.Rendering.Camera>();
        // The fixed target size makes the expected copy sizes certain: half is 640 by 360 and a
        // quarter is 320 by 180.
        camera.TargetTexture = new RenderTarget(1280, 720);
        return camera;
    }

    private bool Attached(Hearth.Rendering.Camera camera) => camera.GetCommandBuffers(CameraStage.BeforeForwardAlpha).Count > 0;

    /// <summary>
    /// Assigning the level is enough. A copy in use is rebuilt during the assignment, with no call
    /// to the counter and no frame in between.
    /// </summary>
    private static void SetLevel(Configuration.EffectOption level)
    {
        Configuration.EffectLevel = level;
    }

    [Theory]
    [InlineData(Configuration.EffectOption.OFF, false, 0, 0)]
    [InlineData(Configuration.EffectOption.JUSTME, true, 320, 180)]
    [InlineData(Configuration.EffectOption.LOW, true, 640, 360)]
    [InlineData(Configuration.EffectOption.MAX, true, 640, 360)]
    public void TheEffectLevelDecidesWhetherAndAtWhatSizeTheCopyIsTaken(Configuration.EffectOption level, bool attached, int width, int height)
    {
        SetLevel(level);
        m_ref.AddRef();
        Assert.Equal(attached, Attached(m_camera));
        Assert.Equal(attached, m_ref.allowEnable);
        // The size is checked only when a copy is attached, since with effects off there may be no
        // command buffer to ask.
        if (attached)
            Assert.Equal((width, height), m_ref.commandBuffer!.CopySize);
    }

    [Fact]
    public void TheCopyStaysWhileAnyUserIsLeftAndGoesAtTheNextCheckAfterTheLast()
    {
        SetLevel(Configuration.EffectOption.HIGH);
        // A high level alone attaches nothing; the copy also needs a user.
        Assert.False(Attached(m_camera));
        m_ref.AddRef();
        m_ref.AddRef();
        m_ref.Release();
        // One of two users is left. The wait is long enough for a check to run, and that check
        // must keep the copy.
        Host.RunFor(2.5);
        Assert.True(Attached(m_camera));
        m_ref.Release();
        Assert.True(Attached(m_camera));
        Host.RunFor(2.1);
        Assert.False(Attached(m_camera));
        // A release without a matching AddRef leaves the count at 0, so the next AddRef still
        // counts as the first user.
        m_ref.Release();
        Assert.Equal(0, m_ref.refCount);
    }

    [Fact]
    public void ALevelChangeRebuildsTheCopyAtTheNewSizeAndAnIdleChangeAttachesNothing()
    {
        SetLevel(Configuration.EffectOption.HIGH);
        m_ref.AddRef();
        var half = m_camera.GetCommandBuffers(CameraStage.BeforeForwardAlpha)[0];
        SetLevel(Configuration.EffectOption.JUSTME);
        // Exactly one buffer, and a different one, means that the old copy was taken off and not
        // just joined by the new.
        var quarter = Assert.Single(m_camera.GetCommandBuffers(CameraStage.BeforeForwardAlpha));
        Assert.NotSame(half, quarter);
        Assert.Equal((320, 180), m_ref.commandBuffer!.CopySize);

        m_ref.Release();
        Host.RunFor(2.1);
        SetLevel(Configuration.EffectOption.HIGH);
        Assert.False(Attached(m_camera));
    }

    [Fact]
    public void ANewMainCameraGetsACopyOfItsOwn()
    {
        SetLevel(Configuration.EffectOption.HIGH);
        m_ref.AddRef();
        // The old camera gives up the tag before the new one is created with it, so that only one
        // camera is the main camera at a time.
        m_camera.SceneObject.Tag = "Untagged";
        var next = NewCamera("Main Camera High");
        m_ref.OnCameraChanged(next);
        Assert.True(Attached(next));
        Assert.Contains(next, m_ref.commandBuffer!.Cameras);
    }

    [Fact]
    public void ACameraMadeCurrentAgainLosesItsOwnCopyWhenTheLastUserGoes()
    {
        SetLevel(Configuration.EffectOption.HIGH);
        m_ref.AddRef();
        m_camera.SceneObject.Tag = "Untagged";
        var next = NewCamera("Main Camera High");
        m_ref.OnCameraChanged(next);
        next.SceneObject.Tag = "Untagged";
        m_camera.SceneObject.Tag = Hearth.Rendering.Camera.MAIN_CAMERA_TAG;
        // The first camera comes back while a user remains and may still hold the copy from its
        // first turn. The counter must keep track of that copy, or the last release would leave it
        // behind.
        m_ref.OnCameraChanged(m_camera);

        m_ref.Release();
        Host.RunFor(2.1);
        Assert.False(Attached(m_camera));
        m_ref.AddRef();
        // One buffer shows that the new user did not add a second copy on top of a leftover.
        Assert.Single(m_camera.GetCommandBuffers(CameraStage.BeforeForwardAlpha));
    }

    [Fact]
    public void ACameraMadeCurrentAgainAfterTheLastUserWentCopiesNothingTillTheNextUser()
    {
        SetLevel(Configuration.EffectOption.HIGH);
        m_ref.AddRef();
        var own = m_camera.GetCommandBuffers(CameraStage.BeforeForwardAlpha)[0];
        m_camera.SceneObject.Tag = "Untagged";
        var next = NewCamera("Main Camera High");
        m_ref.OnCameraChanged(next);
        m_ref.Release();
        Host.RunFor(2.1);
        Assert.False(Attached(next));

        next.SceneObject.Tag = "Untagged";
        m_camera.SceneObject.Tag = Hearth.Rendering.Camera.MAIN_CAMERA_TAG;
        m_ref.OnCameraChanged(m_camera);
        // No user is left, so becoming current again must not bring the earlier copy back.
        Assert.False(Attached(m_camera));
        m_ref.AddRef();
        // The camera's first buffer is reused for the next user, since the level, and with it the
        // size, has not changed.
        Assert.Same(own, Assert.Single(m_camera.GetCommandBuffers(CameraStage.BeforeForwardAlpha)));
    }
}
