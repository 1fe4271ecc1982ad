/*
 * Checks the places where other code can step into a frame: a hook before a renderer is drawn,
 * image effects on a camera, command buffers at a camera stage, and direct draws onto a target.
 * Two small behaviours, Mirror and Effect, act inside the frame, and the tests read the result
 * from the recording device's call log. The order of the calls is the main evidence, since nested
 * renders, copies and blits all land in the same list.
 */
using System.Numerics;
using Hearth.Rendering;

namespace Hearth.Tests.Rendering;

public sealed class HookAndEffectTests : RenderTest
{
    /// <summary>
    /// Renders a second camera from inside the hook of the object being drawn, and notes which
    /// camera was current at each call. Reflection must be set before a frame is stepped.
    /// </summary>
    private sealed class Mirror : Behaviour, IBeforeDraw
    {
        public Camera? Reflection;
        public List<string> SeenBy { get; } = [];

        public void OnWillRenderObject()
        {
            SeenBy.Add(Camera.Current!.Name);
            // The reflection camera sees this same object, so its render calls the hook again.
            // Without this return the two would call each other without end.
            if (Camera.Current == Reflection) return;
            Camera.InvertCulling = true;
            Reflection!.Render();
            // The flag is global, so it must be put back before the viewer draws, or the viewer's
            // own draw would be inverted as well.
            Camera.InvertCulling = false;
        }
    }

    /// <summary>
    /// Blits through a material named by Tag2, so the log tells which effect ran. With Throws set
    /// it fails before drawing anything.
    /// </summary>
    private sealed class Effect : Behaviour, IImageEffect
    {
        public string Tag2 = "";
        public bool Throws;

        public void OnRenderImage(RenderTarget source, RenderTarget? destination)
        {
            if (Throws) throw new InvalidOperationException("broken effect");
            Graphics.Blit(source, destination, new Material(Shader.Find("Hearth/Blit")!, Tag2));
        }
    }

    [Fact]
    public void A_renderers_hook_can_render_another_camera_mirrored_before_the_viewer_draws_it()
    {
        var viewer = MakeCamera("Viewer", new Vector3(0, 0, -10));
        var reflection = MakeCamera("Reflection", new Vector3(0, 0, -10));
        // A disabled camera is not drawn by the frame itself, only by the mirror's explicit Render
        // call. It also drops out of AllCameras, which is why the viewer is the single one left
        // there.
        reflection.Enabled = false;
        reflection.TargetTexture = new RenderTarget(32, 32) { Name = "reflection" };
        var water = MakeRenderer("water", Vector3.Zero);
        var mirror = water.SceneObject.AddComponent<Mirror>();
        mirror.Reflection = reflection;
        Host.StepFrames(1);
        // The viewer's hook runs first and the reflection's is nested in it, but the reflection
        // finishes first. Hence the inverted draw is logged ahead of the plain one.
        Assert.Equal(["Viewer", "Reflection"], mirror.SeenBy);
        Assert.Equal(["draw water water 0 inverted", "draw water water 0"], Device.MeshDraws);
        Assert.Null(Camera.Current);
        Assert.Same(viewer, Camera.AllCameras.Single());
    }

    /// <summary>
    /// Only a camera that clears colour over the full window makes the black clear needless. Half
    /// the width, a depth-only clear or an image effect each bring it back.
    /// </summary>
    [Theory]
    [InlineData("whole", false)]
    [InlineData("half", true)]
    [InlineData("depth only", true)]
    [InlineData("effect", true)]
    public void The_window_is_cleared_to_black_first_unless_its_first_camera_clears_all_of_it_itself(string viewer, bool cleared)
    {
        var cam = MakeCamera("Viewer", new Vector3(0, 0, -10));
        cam.ClearFlags = viewer == "depth only" ? CameraClearFlags.Depth : CameraClearFlags.SolidColor;
        if (viewer == "half") cam.Rect = new Rect(0, 0, 0.5f, 1);
        if (viewer == "effect") cam.SceneObject.AddComponent<Effect>();
        var reflection = MakeCamera("Reflection", new Vector3(0, 0, -10));
        reflection.Enabled = false;
        reflection.TargetTexture = new RenderTarget(32, 32) { Name = "reflection" };
        MakeRenderer("water", Vector3.Zero).SceneObject.AddComponent<Mirror>().Reflection = reflection;
        Host.StepFrames(1);
        // The mirror's picture is drawn into its texture before the viewer's own.
        Assert.Equal(cleared ? ["target window", "clear colour depth"] : ["target window"],
            Device.Calls.TakeWhile(c => c != "target reflection"));
        Assert.Contains("draw water water 0", Device.MeshDraws);
    }

    [Fact]
    public void Image_effects_chain_in_component_order_and_a_failing_one_passes_the_picture_on()
    {
        var cam = MakeCamera("Main", new Vector3(0, 0, -10));
        var first = cam.SceneObject.AddComponent<Effect>();
        first.Tag2 = "first";
        var broken = cam.SceneObject.AddComponent<Effect>();
        broken.Throws = true;
        var last = cam.SceneObject.AddComponent<Effect>();
        last.Tag2 = "last";
        Host.StepFrames(1);
        var blits = Device.Calls.Where(c => c.StartsWith("blit", StringComparison.Ordinal)).ToList();
        Assert.Equal(3, blits.Count);
        Assert.EndsWith("with first", blits[0]);
        // The failed effect's step becomes a plain blit without a material, so the last effect
        // still receives the first one's picture.
        Assert.DoesNotContain("with", blits[1]);
        Assert.EndsWith("-> window with last", blits[2]);
        Assert.Single(Problems);
        // The intermediate targets must go back to the pool even though one effect threw.
        Assert.Equal(0, RenderTargetPool.Shared.LentCount);
    }

    [Fact]
    public void A_command_buffer_copies_the_current_target_before_transparents()
    {
        var cam = MakeCamera("Main", new Vector3(0, 0, -10));
        MakeRenderer("wall", new Vector3(0, 0, 5));
        MakeRenderer("glass", Vector3.Zero, new Material(Shader.Find("Hearth/Transparent")!, "glass"));
        var grab = new CommandBuffer { Name = "Grab" };
        int id = Shader.PropertyToID("_ScreenCopyTexture");
        grab.GetTemporaryRT(id, 320, 180);
        // Copying from the current target reaches the device as a copy call, not a blit, and the
        // stage places it after the wall and before the glass.
        grab.Blit(CommandBuffer.CURRENT_ACTIVE, id);
        grab.SetGlobalTexture("_GrabTexture", id);
        grab.ReleaseTemporaryRT(id);
        cam.AddCommandBuffer(CameraStage.BeforeForwardAlpha, grab);
        Host.StepFrames(1);
        var order = Device.Calls.Where(c => c.StartsWith("draw", StringComparison.Ordinal) || c.StartsWith("copy", StringComparison.Ordinal)).ToList();
        Assert.Equal(["draw wall wall 0", "copy -> _ScreenCopyTexture", "draw glass glass 0"], order);
        // The global texture can still be read at 320 by 180 after the buffer released its
        // temporary target.
        var grabbed = Shader.GetGlobalTexture("_GrabTexture");
        Assert.Equal((320, 180), (grabbed!.Width, grabbed.Height));
        cam.RemoveCommandBuffer(CameraStage.BeforeForwardAlpha, grab);
        Device.Calls.Clear();
        Host.StepFrames(1);
        Assert.DoesNotContain(Device.Calls, c => c.StartsWith("copy", StringComparison.Ordinal));
    }

    [Fact]
    public void A_camera_that_captures_depth_publishes_it_with_its_clip_planes_and_a_pass_can_draw_onto_a_target()
    {
        var cam = MakeCamera("Main", new Vector3(0, 0, -10));
        cam.NearClipPlane = 0.5f;
        cam.FarClipPlane = 250f;
        cam.DepthCapture = DepthCapture.Depth;
        Host.StepFrames(1);
        Assert.NotNull(Shader.GetGlobalTexture("_CameraDepthTexture"));
        // The near plane goes in the first component and the far plane in the second.
        Assert.Equal(new Vector4(0.5f, 250f, 0, 0), Shader.Globals.GetVector(Shader.PropertyToID("hearth_ClipPlanes")));
        Assert.True(Graphics.SupportsImageEffects && Graphics.SupportsFormat(RenderTargetFormat.DefaultHDR));
        Device.Calls.Clear();
        var onto = new RenderTarget(8, 8) { Name = "onto" };
        // This draws at once, with no frame stepped: the target is set and the material drawn over
        // it, with no clear between.
        Graphics.Draw(onto, new Material(Shader.Find("Hearth/Blit")!, "mark"));
        Assert.Equal(["target onto", "fullscreen mark"], Device.Calls);
    }
}
