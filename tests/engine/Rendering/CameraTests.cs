/*
 * Tests a camera's coordinate conversions and projection, the order in which cameras draw and the
 * choice of the main one. The conversion tests need only the 1280 x 720 window and a camera at the
 * origin looking along +Z. The drawing test gives each camera a named target and reads the order
 * from the device's recorded calls.
 */
using System.Numerics;
using Hearth.Rendering;

namespace Hearth.Tests.Rendering;

public sealed class CameraTests : RenderTest
{
    [Fact]
    public void Screen_points_have_their_origin_at_the_bottom_left_and_convert_back_to_the_same_world_point()
    {
        var cam = MakeCamera("Main", Vector3.Zero);
        var centre = cam.WorldToScreenPoint(new Vector3(0, 0, 10));
        Assert.Equal(640, centre.X, 2);
        Assert.Equal(360, centre.Y, 2);
        // The Z of a screen point is the distance ahead of the camera in world units. The way back
        // below needs it to find the point along the ray.
        Assert.Equal(10, centre.Z, 3);
        var upRight = cam.WorldToScreenPoint(new Vector3(1, 1, 10));
        Assert.True(upRight.X > 640 && upRight.Y > 360, $"up and right of centre: {upRight}");
        foreach (var p in new[] { new Vector3(1, 2, 5), new Vector3(-3, 0.5f, 20), new Vector3(0, -1, 1) })
        {
            var back = cam.ScreenToWorldPoint(cam.WorldToScreenPoint(p));
            Assert.True(Vector3.Distance(p, back) < 1e-3f, $"{p} came back as {back}");
        }
        var ray = cam.ScreenPointToRay(new Vector3(640, 360, 0));
        Assert.True(Vector3.Distance(ray.Direction, Vector3.UnitZ) < 1e-4f);
    }

    [Fact]
    public void Viewport_points_follow_the_cameras_rectangle_and_an_orthographic_size()
    {
        var cam = MakeCamera("Half", Vector3.Zero);
        cam.Rect = new Rect(0.5f, 0, 0.5f, 1);
        cam.Orthographic = true;
        cam.OrthographicSize = 2;
        // The rectangle is in fractions of the window: 0.5 of 1280 gives both the left edge and
        // the width of 640.
        Assert.Equal(new Rect(640, 0, 640, 720), cam.PixelRect);
        var top = cam.WorldToViewportPoint(new Vector3(0, 2, 5));
        // The orthographic size is half the height seen, so with size 2 a point at y = 2 is on the
        // top edge.
        Assert.Equal(1f, top.Y, 4);
        var screen = cam.ViewportToScreenPoint(new Vector3(0.5f, 0.5f, 0));
        // The middle of the right half is at 640 + 320 = 960.
        Assert.Equal(960, screen.X, 2);
    }

    [Fact]
    public void An_oblique_projection_puts_the_near_plane_on_the_clip_plane()
    {
        var cam = MakeCamera("Mirror", Vector3.Zero);
        // A plane 4 units ahead, tilted; the kept side is beyond it.
        var normal = Vector3.Normalize(new Vector3(0.2f, 0.3f, 1));
        var onPlane = normal * 4;
        // The plane is stored as its normal and an offset, so that dot(normal, p) + w is zero on
        // it. The normal has length 1, so w is -4 here.
        var clip = new Vector4(normal, -Vector3.Dot(normal, onPlane));
        var p = cam.CalculateObliqueMatrix(clip);
        var c = Vector4.Transform(new Vector4(onPlane, 1), p);
        // Depth runs from -1 at the near plane to 1 at the far one, so points on the clip plane
        // must come out at -1. A point one unit nearer to the camera falls below that and is cut
        // off.
        Assert.Equal(-1f, c.Z / c.W, 3);
        var beyond = Vector4.Transform(new Vector4(onPlane + normal * 3, 1), p);
        Assert.InRange(beyond.Z / beyond.W, -1f, 1f);
        var before = Vector4.Transform(new Vector4(onPlane - normal, 1), p);
        Assert.True(before.Z / before.W < -1f);
    }

    [Fact]
    public void Enabled_cameras_draw_in_depth_order_and_a_disabled_one_only_when_asked()
    {
        // The camera that should draw last is made first, so the order of creation cannot give the
        // expected result.
        var late = MakeCamera("Late", new Vector3(0, 0, -5));
        late.Depth = 5;
        late.TargetTexture = new RenderTarget(64, 64) { Name = "late" };
        var early = MakeCamera("Early", new Vector3(0, 0, -5));
        early.Depth = -1;
        early.TargetTexture = new RenderTarget(64, 64) { Name = "early" };
        var manual = MakeCamera("Manual", new Vector3(0, 0, -5));
        manual.TargetTexture = new RenderTarget(64, 64) { Name = "manual" };
        manual.Enabled = false;
        Host.StepFrames(1);
        var targets = Device.Calls.Where(c => c is "target early" or "target late" or "target manual").ToList();
        Assert.Equal(["target early", "target late"], targets);
        Device.Calls.Clear();
        manual.Render();
        Assert.Contains("target manual", Device.Calls);
        // Camera.Current must not be left set once the manual render is over.
        Assert.Null(Camera.Current);
    }

    [Fact]
    public void The_main_camera_is_the_enabled_one_tagged_so()
    {
        var other = MakeCamera("Other", Vector3.Zero);
        // An enabled camera without the tag is not taken as the main one.
        Assert.Null(Camera.Main);
        var main = MakeCamera("Main", Vector3.Zero);
        main.Tag = Camera.MAIN_CAMERA_TAG;
        Assert.Same(main, Camera.Main);
        main.Enabled = false;
        Assert.Null(Camera.Main);
        // AllCameras lists enabled cameras only, so Single would throw if the disabled one were
        // still in it.
        Assert.Same(other, Camera.AllCameras.Single());
    }
}
