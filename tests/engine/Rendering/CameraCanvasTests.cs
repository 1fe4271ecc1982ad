/*
 * Tests where UI canvases are drawn and how many draw calls they take. A canvas tied to a camera
 * goes into that camera's target, while one without a camera lies over the window. Each test links
 * CanvasSystem's draw list to the renderer, builds canvases with MakeCanvas, runs a frame and then
 * reads the device's recorded calls or the renderer's statistics. The recorded calls are in order,
 * so a "target" entry tells where the "canvas" entries after it were drawn.
 */
using System.Numerics;
using Hearth.Rendering;
using Hearth.UI;
using Hearth.UI.Drawing;

namespace Hearth.Tests.Rendering;

public sealed class CameraCanvasTests : RenderTest
{
    /// <summary>
    /// Makes a canvas with one 200 x 200 image on it. With a null camera the canvas keeps its
    /// default render mode, which the tests use as the overlay over the window.
    /// </summary>
    private static (Canvas Canvas, Image Image) MakeCanvas(string name, Camera? camera, Vector2 position)
    {
        var root = new SceneObject(name, typeof(RectTransform), typeof(Canvas), typeof(CanvasScaling), typeof(CanvasRaycaster));
        var canvas = root.GetComponent<Canvas>()!;
        if (camera != null)
        {
            canvas.RenderMode = RenderMode.ScreenSpaceCamera;
            canvas.WorldCamera = camera;
            canvas.PlaneDistance = 5;
        }
        var obj = new SceneObject(name + " image", typeof(RectTransform), typeof(Image));
        var rt = (RectTransform)obj.Transform;
        rt.SetParent(root.Transform, worldPositionStays: false);
        rt.SizeDelta = new Vector2(200, 200);
        rt.AnchoredPosition = position;
        return (canvas, obj.GetComponent<Image>()!);
    }

    [Fact]
    public void A_canvas_of_a_camera_with_a_target_is_drawn_into_the_target_sized_to_it_and_takes_no_window_hits()
    {
        // The renderer asks for the canvases through this callback, so it has to be set before the
        // frame is run.
        SceneRenderer.Instance.CanvasSource = () => CanvasSystem.DrawList;
        var events = new SceneObject("EventSystem", typeof(EventSystem)).GetComponent<EventSystem>()!;
        MakeCamera("Main", new Vector3(0, 0, -10));
        var painter = MakeCamera("Painter", new Vector3(100, 0, -10));
        painter.TargetTexture = new RenderTarget(1024, 1024) { Name = "faces" };
        var (faces, _) = MakeCanvas("Faces", painter, Vector2.Zero);
        var (_, hud) = MakeCanvas("Hud", null, new Vector2(400, 0));
        Host.StepFrames(1);

        // 1024 x 1024 against the 1280 x 720 design: the width decides, 0.8 pixels a unit.
        Assert.Equal(0.8f, faces.ScaleFactor, 3);
        // At 0.8 pixels a unit, 1024 pixels are 1024 / 0.8 = 1280 units, in both directions
        // because the target is square.
        Assert.Equal(new Vector2(1280, 1280), faces.RectTransform.SizeDelta);
        var calls = Device.Calls;
        // The calls from the first switch to "faces" up to the last switch to the window are those
        // drawn before the window's final pass, and the canvas of the painter must be among them.
        int intoFaces = calls.IndexOf("target faces");
        int backToWindow = calls.LastIndexOf("target window");
        Assert.True(intoFaces >= 0 && backToWindow > intoFaces, string.Join(" | ", calls));
        Assert.Contains("canvas 1", calls.Skip(intoFaces).Take(backToWindow - intoFaces));
        // The window gets the overlay only: one batch.
        Assert.Equal(["canvas 1"], calls.Skip(backToWindow).Where(c => c.StartsWith("canvas", StringComparison.Ordinal)));

        var hits = new List<RaycastResult>();
        // This is the middle of the window, where the Faces image would be hit if its canvas took
        // part in window hits.
        events.RaycastAll(new PointerEventData(events) { Position = new Vector2(640, 360) }, hits);
        Assert.Empty(hits);
        // The Hud image is 400 units right of the middle. The window has the design size, so a
        // unit is a pixel and the image's centre is at 640 + 400 = 1040.
        events.RaycastAll(new PointerEventData(events) { Position = new Vector2(1040, 360) }, hits);
        Assert.Same(hud.SceneObject, Assert.Single(hits).SceneObject);
    }

    [Fact]
    public void The_window_canvas_draw_calls_count_the_overlay_and_not_a_canvas_drawn_into_a_target()
    {
        SceneRenderer.Instance.CanvasSource = () => CanvasSystem.DrawList;
        MakeCamera("Main", new Vector3(0, 0, -10));
        var painter = MakeCamera("Painter", new Vector3(100, 0, -10));
        painter.TargetTexture = new RenderTarget(256, 256) { Name = "faces" };
        MakeCanvas("Faces", painter, Vector2.Zero);
        MakeCanvas("Hud", null, new Vector2(400, 0));
        MakeCanvas("Gauges", null, new Vector2(-400, 0));
        Host.StepFrames(1);

        var stats = SceneRenderer.Instance.Stats;
        // Each "canvas" call ends with a number of draw calls, so the sum of those numbers after
        // the last switch to the window is what the statistic must show.
        int overlay = Device.Calls.Skip(Device.Calls.LastIndexOf("target window")).Where(c => c.StartsWith("canvas", StringComparison.Ordinal))
            .Sum(c => int.Parse(c["canvas ".Length..], System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(overlay, stats.WindowCanvasDrawCalls);
        Assert.True(stats.WindowCanvasDrawCalls >= 1);
        // The total also counts the canvas drawn into the target, so it must be larger than the
        // window's share.
        Assert.True(stats.DrawCalls > stats.WindowCanvasDrawCalls, $"{stats.DrawCalls} draw calls, {stats.WindowCanvasDrawCalls} over the window");
    }

    [Fact]
    public void A_row_of_icons_and_captions_from_two_textures_takes_two_window_draw_calls_and_a_badge_over_them_a_third()
    {
        SceneRenderer.Instance.CanvasSource = () => CanvasSystem.DrawList;
        MakeCamera("Main", new Vector3(0, 0, -10));
        var icons = new Sprite(new CpuTexture(8, 8) { Name = "icons" }, new Rect(0, 0, 8, 8));
        var glyphs = new Sprite(new CpuTexture(8, 8) { Name = "glyphs" }, new Rect(0, 0, 8, 8));
        var (_, first) = MakeCanvas("Hud", null, new Vector2(-500, 0));
        // MakeCanvas has already made the first icon. Its parent is the canvas root, under which
        // the other images are placed.
        var root = first.SceneObject.Transform.Parent!;
        first.Sprite = icons;
        first.RectTransform.SizeDelta = new Vector2(40, 40);
        for (int i = 0; i < 8; i++)
        {
            // The icon for i = 0 is there already. No image overlaps another: the first icon
            // covers x from -520 to -480, the first caption -475 to -445, and the next icon starts
            // at -420. That is why all icons may be drawn together and all captions after them
            // without changing the picture.
            if (i > 0) Place(root, icons, new Vector2(-500 + 100 * i, 0), new Vector2(40, 40));
            Place(root, glyphs, new Vector2(-460 + 100 * i, 0), new Vector2(30, 16));
        }
        Host.StepFrames(1);
        Assert.Equal(2, SceneRenderer.Instance.Stats.WindowCanvasDrawCalls);
        // Eight icons and eight captions make 16 quads of six indices each.
        Assert.Equal(16 * 6, CanvasSystem.DrawList.Indices.Count);

        // A badge over the first caption must be drawn after it, so it cannot join the icons before the captions.
        Place(root, icons, new Vector2(-460, 0), new Vector2(10, 10));
        Host.StepFrames(1);
        Assert.Equal(3, SceneRenderer.Instance.Stats.WindowCanvasDrawCalls);
    }

    /// <summary>
    /// Adds an image below the parent. A later call draws over an earlier one where they overlap,
    /// so the order of calls matters.
    /// </summary>
    private static void Place(Transform parent, Sprite sprite, Vector2 position, Vector2 size)
    {
        var obj = new SceneObject(sprite.Texture.Name, typeof(RectTransform), typeof(Image));
        var rt = (RectTransform)obj.Transform;
        rt.SetParent(parent, worldPositionStays: false);
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        obj.GetComponent<Image>()!.Sprite = sprite;
    }

    [Fact]
    public void A_disabled_camera_rendered_by_hand_draws_its_canvas_into_its_target()
    {
        SceneRenderer.Instance.CanvasSource = () => CanvasSystem.DrawList;
        var painter = MakeCamera("Painter", new Vector3(100, 0, -10));
        painter.TargetTexture = new RenderTarget(256, 256) { Name = "card" };
        painter.Enabled = false;
        MakeCanvas("Faces", painter, Vector2.Zero);
        Host.StepFrames(1);
        // A frame must skip the disabled camera, and its canvas must not end up over the window
        // instead.
        Assert.DoesNotContain("target card", Device.Calls);
        Assert.DoesNotContain(Device.Calls, c => c.StartsWith("canvas", StringComparison.Ordinal));

        // Clearing the list makes entry 0 the first call of the manual render, which has to be the
        // switch to the camera's target.
        Device.Calls.Clear();
        painter.Render();
        Assert.Equal("target card", Device.Calls[0]);
        Assert.Contains("canvas 1", Device.Calls);
    }
}
