/*
 * Compares two renderings of the same three particles: facing ones with cut corners and stretched
 * ones on whole squares. The particles are emitted once and stand still, and between the captures
 * only the render mode changes, so a difference in the pictures comes from the outline. The
 * triangle counts prove that the cut shape was really used, and a count of bright pixels proves
 * that there was something to compare.
 */
using System.Numerics;
using Hearth.Particles;
using Hearth.Rendering;

namespace Hearth.Desktop.Tests;

/// <summary>
/// Round soft dots drawn as facing particles, whose squares are cut at the corners, against the same dots drawn on
/// whole squares (a still particle drawn out along its speed keeps its square): the window shows the same picture.
/// </summary>
public sealed class ParticleOutlinePictureTests(WindowFixture fixture)
{
    /// <summary>A dot like the weather's: opaque in its middle, fading to nothing at its rim.</summary>
    private static CpuTexture RimmedDot()
    {
        // The distance r is measured in half widths from the centre, so 1 is the rim. Alpha stays
        // at 255 up to r = 0.375, is 127 at r = 0.6875 and reaches 0 at r = 1. In the corners r
        // exceeds 1 and the clamp holds alpha at 0, so cutting them off loses nothing visible.
        const int size = 32;
        var pixels = new byte[size * size * 4];
        Array.Fill(pixels, (byte)255);
        for (var i = 0; i < size * size; i++)
        {
            var r = Vector2.Distance(new Vector2(i % size + 0.5f, i / size + 0.5f) / (size * 0.5f), Vector2.One);
            pixels[i * 4 + 3] = (byte)(255f * Math.Clamp(1.6f * (1f - r), 0f, 1f));
        }
        return new CpuTexture(size, size, pixels);
    }

    [Fact]
    public void Dots_drawn_on_cut_squares_show_the_picture_of_whole_squares()
    {
        var shots = fixture.Run(host =>
        {
            SceneCapture.Restart(host);
            var cam = new SceneObject("Main Camera", typeof(Camera)) { Tag = Camera.MAIN_CAMERA_TAG }.GetComponent<Camera>()!;
            cam.Transform.Position = new Vector3(0, 0, -5);
            cam.Transform.LookAt(Vector3.Zero);
            cam.BackgroundColor = new Color(0.1f, 0.2f, 0.15f);
            var rimmed = new Material(Shader.Find("Hearth/WorldText")!, "Rimmed") { MainTexture = RimmedDot() };
            var renderers = new List<ParticleSystemRenderer>();
            // The cases are the renderer's own material, the rimmed dot at full strength and the
            // rimmed dot almost transparent. At size 3 and 1.6 apart the dots overlap, so blending
            // between them is compared as well.
            foreach (var (x, material, alpha) in ((float, Material?, float)[])[(-1.6f, null, 1f), (1.6f, rimmed, 1f), (0f, rimmed, 0.08f)])
            {
                var system = new SceneObject("Dots", typeof(ParticleSystem), typeof(ParticleSystemRenderer)).GetComponent<ParticleSystem>()!;
                system.Transform.Position = new Vector3(x, 0f, 0f);
                system.Main.StartSpeed = 0f;
                // Far longer than the test needs, so the single particle emitted below is still
                // alive in both captures.
                system.Main.StartLifetime = 100f;
                system.Main.StartSize = 3f;
                system.Main.StartRotation = 25f;
                system.Main.StartColor = new MinMaxGradient(new Color(1f, 0.95f, 0.9f, alpha));
                system.Main.SimulationSpace = ParticleSystemSimulationSpace.World;
                system.Emission.RateOverTime = 0f;
                system.Shape.Enabled = false;
                var renderer = system.GetComponent<ParticleSystemRenderer>()!;
                if (material is not null)
                    renderer.SharedMaterial = material;
                renderers.Add(renderer);
                system.Emit(1);
            }
            var cut = SceneCapture.Frame(host, 2);
            // Read before the next capture, because Stats then describes the later frame.
            var triangles = SceneRenderer.Instance.Stats.Triangles;
            foreach (var renderer in renderers)
                renderer.RenderMode = ParticleSystemRenderMode.Stretch;
            var whole = SceneCapture.Frame(host, 2);
            return (cut, whole, triangles, wholeTriangles: SceneRenderer.Instance.Stats.Triangles);
        });
        shots.cut.Save("particle-dots-cut");
        // Three octagons of six triangles in place of three quads of two.
        Assert.Equal(3 * (6 - 2), shots.triangles - shots.wholeTriangles);
        // The background's red is about 26 of 255, so pixels above 120 belong to the dots. Without
        // this check two empty pictures would pass as equal.
        var lit = shots.whole.Count(c => c.R > 120);
        Assert.True(lit > 2000, $"only {lit} pixels show the dots");
        var worst = 0;
        for (var y = 0; y < shots.cut.Height; y++)
        {
            for (var x = 0; x < shots.cut.Width; x++)
            {
                Color32 a = shots.cut.At(x, y), b = shots.whole.At(x, y);
                // Keeps the largest difference found in red, green or blue over the whole picture;
                // one step out of 255 is allowed for rounding.
                worst = Math.Max(worst, Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B))));
            }
        }
        Assert.True(worst <= 1, $"the cut squares change a pixel by {worst} steps");
    }
}
