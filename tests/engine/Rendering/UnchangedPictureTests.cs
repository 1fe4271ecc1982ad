/*
 * Tests when a camera that draws into its own texture draws again and when it keeps the picture it
 * has. Both tests measure through DrawnInto, which steps one frame and counts the device calls
 * that name the target: 1 means the picture was drawn, 0 that the earlier one stood. A change is
 * therefore followed by two steps, the first expecting 1 and the second expecting 0, so that both
 * a missed redraw and a needless one are caught.
 */
using System.Numerics;
using Hearth.Rendering;
using Hearth.UI;

namespace Hearth.Tests.Rendering;

public sealed class UnchangedPictureTests : RenderTest
{
    /// <summary>How many times the next frame turns to the target or blits into it.</summary>
    private int DrawnInto(string target)
    {
        // Clearing first limits the count to the one frame stepped here. Afterwards Device.Calls
        // still holds that frame's calls, which the test below reads for the window camera.
        Device.Calls.Clear();
        Host.StepFrames(1);
        return Device.Calls.Count(c => c == "target " + target || c.EndsWith("-> " + target, StringComparison.Ordinal));
    }

    [Fact]
    public void A_camera_into_its_own_texture_draws_again_only_once_something_its_picture_is_drawn_from_changed()
    {
        // Hands the canvas draw list to the renderer, so that the label on the mirror's canvas can
        // take part in its picture.
        SceneRenderer.Instance.CanvasSource = () => CanvasSystem.DrawList;
        MakeCamera("Main", new Vector3(0, 0, -10));
        var mirror = MakeCamera("Mirror", new Vector3(0, 0, -10));
        mirror.TargetTexture = new RenderTarget(64, 64) { Name = "mirror" };
        var dots = new CpuTexture(4, 4) { Name = "dots" };
        var painted = new Material(Shader.Find("Hearth/Unlit")!, "painted") { MainTexture = dots };
        var rock = MakeRenderer("rock", new Vector3(0, 0, 2), painted);
        MakeRenderer("tree", new Vector3(1, 0, 3));
        var root = new SceneObject("Labels", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaling));
        var canvas = root.GetComponent<Canvas>()!;
        canvas.RenderMode = RenderMode.ScreenSpaceCamera;
        canvas.WorldCamera = mirror;
        canvas.PlaneDistance = 5;
        var label = new SceneObject("Label", typeof(RectTransform), typeof(Image));
        var labelAt = (RectTransform)label.Transform;
        labelAt.SetParent(root.Transform, worldPositionStays: false);
        labelAt.SizeDelta = new Vector2(100, 100);
        // The first frame has no earlier picture to keep, so it must draw; the second follows with
        // nothing changed.
        Assert.Equal(1, DrawnInto("mirror"));
        Assert.Equal(0, DrawnInto("mirror"));
        // The camera into the window draws each frame all the same.
        Assert.Contains("draw rock painted 0", Device.Calls);
        // The changes run in this order on one scene and add up, so an entry must really alter
        // what the ones before it left. Switching the renderer on, for example, is a change only
        // because the entry before switched it off.
        var changes = new (string What, Action Change)[]
        {
            ("a renderer moved", () => rock.Transform.Position += new Vector3(0.1f, 0, 0)),
            ("a renderer switched off", () => rock.Enabled = false),
            ("a renderer switched on", () => rock.Enabled = true),
            ("a renderer's sorting order", () => rock.SortingOrder = 2),
            ("a material's colour", () => painted.Color = new Color(0.5f, 0.2f, 0.2f)),
            ("a texture's pixels", () => { dots.SetPixel(1, 1, new Color32(9, 9, 9, 255)); dots.MarkChanged(); }),
            ("a global value", () => Shader.SetGlobalVector("_Wind", new Vector4(1, 0, 0, 0))),
            ("a global keyword", () => Shader.EnableKeyword("WINDY")),
            ("the fog", () => RenderSettings.FogColor = new Color(0.3f, 0.3f, 0.4f)),
            ("the camera turned", () => mirror.Transform.Rotation *= Quaternion.CreateFromYawPitchRoll(0.05f, 0, 0)),
            ("the camera's background", () => mirror.BackgroundColor = new Color(0.1f, 0.2f, 0.3f)),
            ("a label on its canvas moved", () => labelAt.AnchoredPosition += new Vector2(10, 0)),
            ("its texture drawn into since", () => mirror.TargetTexture.Touch()),
            ("its texture's storage made again", () => mirror.TargetTexture.Release()),
        };
        foreach (var (what, change) in changes)
        {
            change();
            // One test runs all the cases, so the message has to name the change that failed.
            Assert.True(DrawnInto("mirror") == 1, $"after {what} the picture is drawn again");
            Assert.True(DrawnInto("mirror") == 0, $"after {what} the picture drawn again stands");
        }
        // With an image effect the picture is drawn each frame.
        mirror.SceneObject.AddComponent<PassThrough>();
        Assert.Equal(1, DrawnInto("mirror"));
        // This second frame is the telling one: adding the component could count as a change by
        // itself, but nothing changes before this step.
        Assert.Equal(1, DrawnInto("mirror"));
    }

    [Fact]
    public void A_skin_whose_bones_lie_outside_the_part_drawn_in_but_whose_boots_reach_into_it_draws_the_picture_again_as_it_moves()
    {
        var mirror = MakeCamera("Mirror", new Vector3(0, 2, -10));
        mirror.TargetTexture = new RenderTarget(64, 64) { Name = "mirror" };
        // The bottom of the picture: the boots, not the bone with its padding.
        mirror.DrawArea = new Rect(0, 0, 1, 0.38f);
        var walker = MakeWalker(Vector3.Zero, new Material(Shader.Find("Hearth/Lit")!, "lit"));
        var hips = walker.Bones[0]!;
        Assert.Equal(1, DrawnInto("mirror"));
        Assert.Equal(0, DrawnInto("mirror"));
        // Only the bone is moved here and nothing is set on the walker itself, so the redraw has
        // to come from the pose of the skin.
        hips.LocalPosition += new Vector3(0.3f, 0, 0);
        Assert.Equal(1, DrawnInto("mirror"));
        Assert.Equal(0, DrawnInto("mirror"));
    }

    private sealed class PassThrough : Behaviour, IImageEffect
    {
        /// <summary>
        /// Copies the picture as it is, so the presence of an effect is what forces the drawing,
        /// not a difference in pixels.
        /// </summary>
        public void OnRenderImage(RenderTarget source, RenderTarget? destination) => Graphics.Blit(source, destination);
    }
}
