/*
 * Checks fog by reading single pixels of known surfaces from a drawn window. Both tests restart
 * the scene, set the shared RenderSettings, build camera and meshes inside the fixture.Run
 * callback, and return colours or screen points for the assertions outside. The first compares a
 * near and a far tree by how close each comes to the fog colour. The second places a wall at an
 * exact distance and compares the blend with a computed share.
 */
using System.Numerics;
using Hearth.Rendering;

namespace Hearth.Desktop.Tests;

/// <summary>A field of low-poly trees fading into the fog under the sky; each fog mode's own curve.</summary>
public sealed class FogTests(WindowFixture fixture)
{
    /// <summary>
    /// The crowns probed lie roughly 7 and 77 metres from the camera. With a density of 0.02 the
    /// squared curve leaves about 0.98 of the near crown's colour and about 0.09 of the far one's,
    /// a gap wide enough to survive differences in lighting.
    /// </summary>
    [Fact]
    public void Far_trees_fade_towards_the_fog_colour()
    {
        var fog = new Color(0.7f, 0.78f, 0.86f);
        var (px, near, far) = fixture.Run(host =>
        {
            SceneCapture.Restart(host);
            RenderSettings.Fog = true;
            RenderSettings.FogMode = FogMode.ExponentialSquared;
            RenderSettings.FogDensity = 0.02f;
            RenderSettings.FogColor = fog;
            var cam = new SceneObject("Main Camera", typeof(Camera)) { Tag = Camera.MAIN_CAMERA_TAG }.GetComponent<Camera>()!;
            cam.Transform.Position = new Vector3(0, 2.5f, -8);
            cam.Transform.LookAt(new Vector3(0, 1.5f, 10));
            var sun = new SceneObject("Sun", typeof(Light)).GetComponent<Light>()!;
            sun.Transform.EulerAngles = new Vector3(40, 30, 0);
            var lit = new Material("Hearth/Lit");
            var ground = new SceneObject("Ground", typeof(MeshRenderer)).GetComponent<MeshRenderer>()!;
            // The slab is 0.1 thick and centred at -0.05, so its top lies at y = 0, where the
            // trunks begin. It reaches from z = -20 to 100, beyond the last tree.
            ground.Mesh = new Shapes().Box(new Vector3(0, -0.05f, 40), new Vector3(120, 0.1f, 120), new Color32(110, 160, 80)).Build("ground");
            ground.SharedMaterial = lit;
            var tree = new Shapes()
                .Box(new Vector3(0, 0.6f, 0), new Vector3(0.3f, 1.2f, 0.3f), new Color32(110, 75, 45))
                .Box(new Vector3(0, 1.6f, 0), new Vector3(1.4f, 1f, 1.4f), new Color32(50, 120, 60))
                .Box(new Vector3(0, 2.4f, 0), new Vector3(0.9f, 0.8f, 0.9f), new Color32(60, 135, 65))
                .Build("tree");
            // The fixed seed repeats the same layout, so what stands between the camera and the
            // far tree does not change from run to run. The upper bounds are exclusive: x goes
            // from -30 to 29 and z from 8 to 89, which leaves the near tree at z = 0 in front of
            // them all.
            var rng = new System.Random(3);
            for (int i = 0; i < 40; i++)
            {
                var r = new SceneObject("Tree", typeof(MeshRenderer)).GetComponent<MeshRenderer>()!;
                r.Mesh = tree;
                r.SharedMaterial = lit;
                r.Transform.Position = new Vector3(rng.Next(-30, 30), 0, rng.Next(8, 90));
            }
            var a = Tree(tree, lit, new Vector3(-2, 0, 0));
            var b = Tree(tree, lit, new Vector3(14, 0, 70));
            var pixels = SceneCapture.Frame(host, 2);
            // The offset is the middle of the crown's front face: its box is centred at height 1.6
            // and is 1.4 deep, so the face lies 0.7 towards the camera.
            return (pixels, cam.WorldToScreenPoint(a + new Vector3(0, 1.6f, -0.7f)), cam.WorldToScreenPoint(b + new Vector3(0, 1.6f, -0.7f)));
        });
        px.Save("fog-and-trees");
        // Converted to bytes so that Distance compares it with the pixels on the same 0 to 255
        // scale.
        Color32 fog32 = fog;
        float Distance(Color32 c) => MathF.Abs(c.R - fog32.R) + MathF.Abs(c.G - fog32.G) + MathF.Abs(c.B - fog32.B);
        var n = px.At((int)near.X, (int)near.Y);
        var f = px.At((int)far.X, (int)far.Y);
        // The factor asks for a clear margin: if the near crown is 200 away from the fog colour,
        // the far one must be less than 120 away.
        Assert.True(Distance(f) < Distance(n) * 0.6f, $"the far crown {f} should be nearer the fog colour than the near crown {n}");
    }

    /// <summary>
    /// A red wall ten metres ahead in blue fog: the share of the wall's own colour left is the curve of the mode set,
    /// for the unlit and the lit shader alike; without fog the wall keeps its colour.
    /// </summary>
    [Theory]
    [InlineData(FogMode.Linear, 0f, 0.5f)]
    [InlineData(FogMode.Exponential, 0.05f, 0.6065f)]
    [InlineData(FogMode.ExponentialSquared, 0.05f, 0.7788f)]
    [InlineData(null, 0.05f, 1f)]
    public void Each_fog_mode_leaves_the_share_of_its_own_curve(FogMode? mode, float density, float kept)
    {
        // The expected shares follow from a distance of 10: linear gives (20 - 10) / 20 = 0.5,
        // exponential e^(-0.05 * 10) = 0.6065, and squared e^(-(0.05 * 10)^2) = 0.7788. Moving the
        // wall or the fog's end means working them out again.
        var (unlit, lit) = fixture.Run(host =>
        {
            SceneCapture.Restart(host);
            // A null mode stands for no fog; the Linear fallback below only fills the setting, and
            // the wall must then keep its full colour.
            RenderSettings.Fog = mode != null;
            RenderSettings.FogMode = mode ?? FogMode.Linear;
            RenderSettings.FogDensity = density;
            RenderSettings.FogStartDistance = 0f;
            RenderSettings.FogEndDistance = 20f;
            RenderSettings.FogColor = new Color(0, 0, 1);
            // Light from the sky alone, so that the lit wall shows its albedo unchanged.
            RenderSettings.AmbientSkyColor = Color.White;
            RenderSettings.AmbientGroundColor = Color.White;
            var cam = new SceneObject("Main Camera", typeof(Camera)) { Tag = Camera.MAIN_CAMERA_TAG }.GetComponent<Camera>()!;
            cam.Transform.Position = Vector3.Zero;
            var wall = new SceneObject("Wall", typeof(MeshRenderer)).GetComponent<MeshRenderer>()!;
            // Centred at 10.5 and 1 thick, the wall turns its front to the camera at exactly 10.
            wall.Mesh = new Shapes().Box(new Vector3(0, 0, 10.5f), new Vector3(40, 40, 1), new Color32(255, 0, 0)).Build("wall");
            wall.SharedMaterial = new Material("Hearth/Unlit");
            // At the centre of the view the distance along the ray equals the depth, so the
            // expected share holds for either measure.
            var w = host.Window.Device.ScreenWidth / 2;
            var h = host.Window.Device.ScreenHeight / 2;
            var first = SceneCapture.Frame(host, 2).At(w, h);
            wall.SharedMaterial = new Material("Hearth/Lit");
            return (first, SceneCapture.Frame(host, 2).At(w, h));
        });
        foreach (var c in new[] { unlit, lit })
        {
            // The wall is pure red and the fog pure blue, so red shows the share kept and blue the
            // share replaced. For 0.5 both must lie between 123.5 and 131.5.
            Assert.InRange(c.R, 255 * kept - 4, 255 * kept + 4);
            Assert.InRange(c.B, 255 * (1 - kept) - 4, 255 * (1 - kept) + 4);
        }
    }

    /// <summary>
    /// Returns the position it was given, so that the caller can work out the point to probe from
    /// the same value that placed the tree.
    /// </summary>
    private static Vector3 Tree(Mesh mesh, Material material, Vector3 at)
    {
        var r = new SceneObject("Tree", typeof(MeshRenderer)).GetComponent<MeshRenderer>()!;
        r.Mesh = mesh;
        r.SharedMaterial = material;
        r.Transform.Position = at;
        return at;
    }
}
