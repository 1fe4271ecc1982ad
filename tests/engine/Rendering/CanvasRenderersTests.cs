/*
 * Steps a headless engine and reads the recorded device calls to check who draws a renderer
 * parented under a CanvasRenderers element: the canvas, among its own batches, or the cameras.
 * Both tests first point the scene renderer's CanvasSource at the canvas system's draw list, then
 * build the canvas and step frames. The log is cleared just before the frame under test, so the
 * comparisons see one frame only.
 */
using System.Numerics;
using Hearth.Rendering;
using Hearth.UI;

namespace Hearth.Tests.Rendering;

public sealed class CanvasRenderersTests : RenderTest
{
    private static SceneObject Child(string name, Transform parent, params Type[] components)
    {
        var obj = new SceneObject(name, [typeof(RectTransform), .. components]);
        ((RectTransform)obj.Transform).SetParent(parent, worldPositionStays: false);
        return obj;
    }

    [Fact]
    public void Renderers_under_a_canvas_element_draw_between_the_ui_before_and_after_it_and_not_through_the_cameras()
    {
        SceneRenderer.Instance.CanvasSource = () => CanvasSystem.DrawList;
        MakeCamera("Main", new Vector3(0, 0, -10));
        var canvas = new SceneObject("Canvas", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaling));
        Child("Back", canvas.Transform, typeof(Image));
        var host = Child("Effect", canvas.Transform, typeof(CanvasRenderers));
        var late = MakeRenderer("late spark", Vector3.Zero);
        late.SortingOrder = 5;
        late.Transform.SetParent(host.Transform, worldPositionStays: false);
        var early = MakeRenderer("early spark", Vector3.Zero);
        early.Transform.SetParent(host.Transform, worldPositionStays: false);
        Child("Front", canvas.Transform, typeof(Image));
        MakeRenderer("rock", new Vector3(0, 0, 5));
        Host.StepFrames(1);
        Device.Calls.Clear();
        Host.StepFrames(1);

        var calls = Device.Calls;
        // The first canvas call splits the frame: camera draws lie before it, interface draws from
        // it on. The rock alone may stand in the first half.
        int window = calls.FindIndex(c => c.StartsWith("canvas", StringComparison.Ordinal));
        Assert.Equal(["draw rock rock 0"], calls.Take(window).Where(c => c.StartsWith("draw", StringComparison.Ordinal)));
        // Back and Front would share one run of batches but for the element between them, hence
        // two calls of one batch each. The late spark is made first at the same position, so only
        // its sorting order of 5 puts it second.
        Assert.Equal(["canvas 1", "draw early spark early spark 0", "draw late spark late spark 0", "canvas 1"],
            calls.Skip(window).Where(c => c.StartsWith("draw", StringComparison.Ordinal) || c.StartsWith("canvas", StringComparison.Ordinal)));
        Assert.Equal([early, late], host.GetComponent<CanvasRenderers>()!.Drawn);
    }

    [Fact]
    public void A_renderer_taken_out_of_the_element_is_drawn_by_the_cameras_again()
    {
        SceneRenderer.Instance.CanvasSource = () => CanvasSystem.DrawList;
        MakeCamera("Main", new Vector3(0, 0, -10));
        var canvas = new SceneObject("Canvas", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaling));
        var host = Child("Effect", canvas.Transform, typeof(CanvasRenderers));
        var spark = MakeRenderer("spark", Vector3.Zero);
        spark.Transform.SetParent(host.Transform, worldPositionStays: false);
        Host.StepFrames(1);
        // The spark has already been drawn once as part of the element, so this checks that
        // leaving the parent hands it back.
        spark.Transform.SetParent(null, worldPositionStays: false);
        Device.Calls.Clear();
        Host.StepFrames(1);
        Assert.Equal(["draw spark spark 0"], Device.MeshDraws);
    }
}
