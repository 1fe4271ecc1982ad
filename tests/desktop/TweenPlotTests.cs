/*
 * Checks that tweens put objects where the renderer then draws them, using a still picture instead
 * of elapsed time. The window thread builds six small plots, jumps one tween per box to its own
 * moment, and records the screen point where that box ended up. Two frames are then drawn and read
 * back, and the test thread looks for a non-background pixel at each recorded point.
 */
using System.Numerics;
using Hearth.Rendering;
using Hearth.Tweening;

namespace Hearth.Desktop.Tests;

/// <summary>Six eases drawn as rows of boxes, each box placed by a tween stopped part of the way through.</summary>
public sealed class TweenPlotTests(WindowFixture fixture)
{
    private static readonly (Ease Ease, Color32 Colour)[] s_eases =
    [
        (Ease.Linear, new Color32(230, 190, 90)),
        (Ease.InOutSine, new Color32(120, 200, 230)),
        (Ease.OutBack, new Color32(230, 120, 110)),
        (Ease.OutBounce, new Color32(150, 220, 120)),
        (Ease.OutElastic, new Color32(200, 140, 230)),
        (Ease.InOutFlash, new Color32(240, 240, 240)),
    ];

    /// <summary>
    /// Eleven boxes make ten steps, so t runs 0, 0.1 and so on to 1, and both ends of the ease are
    /// plotted.
    /// </summary>
    private const int Samples = 11;
    private const float Width = 1.6f;
    private const float Height = 1.2f;

    [Fact]
    public void Tweened_boxes_trace_their_eases()
    {
        var background = new Color(0.08f, 0.09f, 0.12f);
        var (px, points) = fixture.Run(host =>
        {
            SceneCapture.Restart(host);
            var cam = new SceneObject("Main Camera", typeof(Camera)) { Tag = Camera.MAIN_CAMERA_TAG }.GetComponent<Camera>()!;
            cam.Orthographic = true;
            cam.OrthographicSize = 2.4f;
            cam.ClearFlags = CameraClearFlags.SolidColor;
            cam.BackgroundColor = background;
            cam.Transform.Position = new Vector3(0, 0, -10);
            var sun = new SceneObject("Sun", typeof(Light)).GetComponent<Light>()!;
            sun.Transform.EulerAngles = new Vector3(30, 20, 0);
            var lit = new Material("Hearth/Lit");
            var points = new List<Vector3>();
            for (var i = 0; i < s_eases.Length; i++)
            {
                var (ease, colour) = s_eases[i];
                // Three plots to a row: the origins are at x = -2.85, -0.75 and 1.35, and a plot
                // 1.6 wide leaves 0.5 before the next.
                var origin = new Vector3(-3.1f + (i % 3) * 2.1f + 0.25f, i < 3 ? 0.3f : -2.0f, 0f);
                // The axis is 0.02 thick and centred 0.08 lower, so its top is at -0.07 and stays
                // clear of a resting box, whose bottom is at -0.05.
                Box(new Shapes().Box(Vector3.Zero, new Vector3(Width + 0.1f, 0.02f, 0.02f), new Color32(90, 90, 100)).Build("axis"), lit, origin + new Vector3(Width / 2f, -0.08f, 0f));
                var mesh = new Shapes().Box(Vector3.Zero, new Vector3(0.1f, 0.1f, 0.1f), colour).Build(ease.ToString());
                for (var k = 0; k < Samples; k++)
                {
                    var t = k / (float)(Samples - 1);
                    var box = Box(mesh, lit, origin + new Vector3(t * Width, 0f, 0f));
                    // The tween lasts one second, so the time given to Goto is also the fraction
                    // t. The ease is set first because the jump places the box by it, and the
                    // point below is read from the moved transform.
                    box.DOLocalMoveY(origin.Y + Height, 1f).SetEase(ease).Goto(t);
                    points.Add(cam.WorldToScreenPoint(box.Position));
                }
            }
            return (SceneCapture.Frame(host, 2), points);
        });
        px.Save("tween-eases");
        // Converted to bytes so that it can be compared exactly with the pixels read back.
        Color32 back = background;
        var missed = points.Where(p => px.At((int)p.X, (int)p.Y) == back).ToList();
        Assert.True(missed.Count == 0, $"{missed.Count} tweened boxes are not where their ease puts them, first at {missed.FirstOrDefault()}");
    }

    private static Transform Box(Mesh mesh, Material material, Vector3 at)
    {
        var renderer = new SceneObject("Box", typeof(MeshRenderer)).GetComponent<MeshRenderer>()!;
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        renderer.Transform.Position = at;
        return renderer.Transform;
    }
}
