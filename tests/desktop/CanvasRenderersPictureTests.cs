/*
 * Builds a canvas of three children in order, a blue panel, a slot holding a red model and a green
 * panel, then renders it and reads three pixels. Panel makes each child, and the order of those
 * calls is the drawing order under test. The scene is built and captured inside fixture.Run, and
 * the pixels it returns are checked afterwards.
 */
using System.Numerics;
using Hearth.Rendering;
using Hearth.UI;

namespace Hearth.Desktop.Tests;

/// <summary>A model drawn at its place in the canvas order: over the UI before it, under the UI after it.</summary>
public sealed class CanvasRenderersPictureTests(WindowFixture fixture)
{
    /// <summary>
    /// A null colour leaves the element without an Image, so the slot for the model paints nothing
    /// of its own over the blue panel.
    /// </summary>
    private static SceneObject Panel(Transform parent, string name, Vector2 position, Vector2 size, Color? color, params Type[] more)
    {
        var obj = new SceneObject(name, [typeof(RectTransform), .. more]);
        var rt = (RectTransform)obj.Transform;
        rt.SetParent(parent, worldPositionStays: false);
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        if (color is { } c) obj.AddComponent<Image>().Color = c;
        return obj;
    }

    [Fact]
    public void A_model_under_a_canvas_element_sits_between_the_panels_before_and_after_it()
    {
        var px = fixture.Run(host =>
        {
            SceneCapture.Restart(host);
            SceneRenderer.Instance.CanvasSource = () => CanvasSystem.DrawList;
            var canvas = new SceneObject("Canvas", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaling));
            Panel(canvas.Transform, "Back", Vector2.Zero, new Vector2(1280, 720), new Color(0, 0, 1));
            var slot = Panel(canvas.Transform, "Effect", Vector2.Zero, new Vector2(400, 400), null, typeof(CanvasRenderers));
            var model = new SceneObject("Model", typeof(MeshRenderer)).GetComponent<MeshRenderer>()!;
            model.Mesh = new Shapes().Box(Vector3.Zero, new Vector3(1, 1, 0.01f), Color32.White).Build("card");
            model.SharedMaterial = new Material("Hearth/Unlit") { Color = new Color(1, 0, 0) };
            model.Transform.SetParent(slot.Transform, worldPositionStays: false);
            // Canvas units: the card is 400 units wide, 100 pixels in the 320 x 240 window.
            model.Transform.LocalScale = new Vector3(400, 400, 400);
            // The front panel covers the card's right half.
            Panel(canvas.Transform, "Front", new Vector2(200, 0), new Vector2(400, 720), new Color(0, 1, 0));
            var pixels = SceneCapture.Frame(host, 3);
            // The renderer is reached through a static, so the source set above is taken off again
            // before the run ends.
            SceneRenderer.Instance.CanvasSource = null;
            return pixels;
        });
        px.Save("canvas-renderers");
        int cx = WindowFixture.WIDTH / 2, cy = WindowFixture.HEIGHT / 2;
        // With the centre at x = 160 the card spans 110 to 210 and the front panel 160 to 260. So
        // 135 shows the card alone, 185 the panel over the card, and 80 only the back.
        Assert.Equal(new Color32(255, 0, 0), px.At(cx - 25, cy));
        Assert.Equal(new Color32(0, 255, 0), px.At(cx + 25, cy));
        Assert.Equal(new Color32(0, 0, 255), px.At(cx - 80, cy));
    }
}
