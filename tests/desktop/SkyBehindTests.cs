/*
 * Draws one scene twice, with the sky behind the geometry and with the sky first, and demands the
 * same picture pixel for pixel and the same number of draw calls. The scene gathers cases in which
 * the order could show: trees against the sky, leaves with holes, blended glass, fog and a soft
 * shadow. The test captures one picture, adds an empty command buffer that switches the order, and
 * captures again; Place puts the meshes into the scene.
 */
using System.Numerics;
using Hearth.Rendering;

namespace Hearth.Desktop.Tests;

/// <summary>The sky drawn after the opaque geometry, only where it left the picture uncovered.</summary>
public sealed class SkyBehindTests(WindowFixture fixture)
{
    [Fact]
    public void The_sky_drawn_behind_the_geometry_gives_the_picture_of_the_sky_drawn_first()
    {
        var (behind, first, calls) = fixture.Run(host =>
        {
            SceneCapture.Restart(host);
            RenderSettings.Fog = true;
            RenderSettings.FogMode = FogMode.ExponentialSquared;
            RenderSettings.FogDensity = 0.015f;
            RenderSettings.FogColor = new Color(0.75f, 0.8f, 0.85f);
            var sky = new Material("Hearth/Sky") { Name = "sky" };
            sky.EnableKeyword("PROCEDURAL");
            sky.EnableKeyword("CLOUDS");
            sky.SetColor("_CloudColor", new Color(0.97f, 0.97f, 0.98f, 0.85f));
            sky.SetFloat("_CloudCover", 0.5f);
            sky.SetFloat("_CloudScale", 0.5f);
            sky.SetFloat("_SunSize", 1f);
            sky.SetColor("_SkyTop", new Color(0.25f, 0.48f, 0.82f));
            sky.SetColor("_SkyHorizon", new Color(0.8f, 0.87f, 0.92f));
            sky.SetColor("_SkyBottom", new Color(0.42f, 0.45f, 0.36f));
            RenderSettings.Skybox = sky;
            var cam = new SceneObject("Main Camera", typeof(Camera)) { Tag = Camera.MAIN_CAMERA_TAG }.GetComponent<Camera>()!;
            cam.Transform.Position = new Vector3(0, 2.5f, -8);
            cam.Transform.LookAt(new Vector3(0, 3f, 10));
            var sun = new SceneObject("Sun", typeof(Light)).GetComponent<Light>()!;
            sun.Transform.EulerAngles = new Vector3(20, 10, 0);
            sun.Shadows = LightShadows.Soft;
            var lit = new Material("Hearth/Lit");
            Place(new Shapes().Box(new Vector3(0, -0.05f, 30), new Vector3(80, 0.1f, 80), new Color32(110, 160, 80)).Build("ground"), lit, Vector3.Zero);
            var tree = new Shapes()
                .Box(new Vector3(0, 1f, 0), new Vector3(0.4f, 2f, 0.4f), new Color32(110, 75, 45))
                .Box(new Vector3(0, 3f, 0), new Vector3(2f, 2.4f, 2f), new Color32(50, 120, 60))
                .Build("tree");
            // The trees step right and away together, from x = -9, z = 4 to x = 8.5, z = 29, so
            // their edges meet the sky at different depths and through different amounts of fog.
            for (int i = 0; i < 6; i++)
                Place(tree, lit, new Vector3(-9 + 3.5f * i, 0, 4 + 5 * i));
            // Leaves cut out by alpha testing: the sky shows through where they are cut away.
            var leaves = new Mesh("leaves")
            {
                Vertices = [new(-1.5f, -1.5f, 0), new(-1.5f, 1.5f, 0), new(1.5f, 1.5f, 0), new(1.5f, -1.5f, 0)],
                Uv = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)],
                Triangles = [0, 1, 2, 0, 2, 3],
            };
            var holes = new CpuTexture(8, 8);
            // Texels have alpha 0 or 255 and nothing between; 21 of the 64 are holes, in diagonal
            // stripes.
            for (int y = 0; y < 8; y++)
                for (int x = 0; x < 8; x++)
                    holes.SetPixel(x, y, (x + y) % 3 == 0 ? new Color32(0, 0, 0, 0) : new Color32(70, 150, 60, 255));
            holes.MarkChanged();
            var cutout = new Material("Hearth/Lit") { MainTexture = holes };
            cutout.EnableKeyword("ALPHA_TEST");
            Place(leaves, cutout, new Vector3(-3, 4f, 0));
            // Glass across the horizon: blended over the sky and over the ground.
            var glass = new Material("Hearth/Transparent") { Color = new Color(0.3f, 0.5f, 1f, 0.4f) };
            Place(new Shapes().Box(new Vector3(0, 0, 0), new Vector3(3f, 4f, 0.2f), Color32.White).Build("glass"), glass, new Vector3(3, 2f, 0));
            // From the third frame the shadow map copies in the still casters' kept depth, in both pictures alike.
            var behindPicture = SceneCapture.Frame(host, 3);
            // Taken here because the later frames draw through the same device, and its count
            // would then be theirs.
            int behindCalls = host.Window.Device.DrawCalls;
            // A command buffer before the opaque geometry might draw what the sky must cover: the sky is then drawn first.
            cam.AddCommandBuffer(CameraStage.BeforeForwardOpaque, new CommandBuffer { Name = "nothing" });
            var firstPicture = SceneCapture.Frame(host, 2);
            return (behindPicture, firstPicture, (behindCalls, host.Window.Device.DrawCalls));
        });
        behind.Save("sky-behind");
        // Moving the sky must neither add nor save a draw; the command buffer is empty and brings
        // none of its own.
        Assert.Equal(calls.Item1, calls.Item2);
        int differing = 0;
        // Compared without tolerance: a single differing pixel fails the test.
        for (int y = 0; y < behind.Height; y++)
            for (int x = 0; x < behind.Width; x++)
                if (!behind.At(x, y).Equals(first.At(x, y))) differing++;
        Assert.Equal(0, differing);
        // Guards against two pictures that agree because the sky is missing from both: more than a
        // tenth of the pixels must have blue above green and above 150.
        int skyPixels = behind.Count(c => c.B > c.G && c.B > 150);
        Assert.True(skyPixels > behind.Width * behind.Height / 10, $"the sky should fill the top of the picture, {skyPixels} pixels");
    }

    /// <summary>
    /// Gives the mesh an object of its own at the given point. Mesh and material are assigned and
    /// not built here, so the six trees share one mesh and one material.
    /// </summary>
    private static void Place(Mesh mesh, Material material, Vector3 at)
    {
        var r = new SceneObject(mesh.Name, typeof(MeshRenderer)).GetComponent<MeshRenderer>()!;
        r.Mesh = mesh;
        r.SharedMaterial = material;
        r.Transform.Position = at;
    }
}
