/*
 * Checks shadows by brightness at ground points whose place follows from the sun's angle. The
 * first test walks from the shadow's middle past its edge and looks for blending. The second
 * compares a picture made with kept caster depth against one from a freshly restarted scene with
 * the casters in the same places, then moves the box and checks that its old shadow has gone.
 * Camera, sun and box heights are tied to s_shadowCentre, so they must change together.
 */
using System.Numerics;
using Hearth.Rendering;

namespace Hearth.Desktop.Tests;

/// <summary>A box over flat ground under a slanting sun: its shadow falls where the sun puts it, soft or hard at the edge.</summary>
public sealed class ShadowPictureTests(WindowFixture fixture)
{
    /// <summary>Where the box's shadow lies on the ground: the sun's ray through its centre, three metres up.</summary>
    private static readonly Vector3 s_shadowCentre = new(0, 0, 3f / MathF.Tan(60f * MathF.PI / 180f));

    [Theory]
    [InlineData(LightShadows.Soft)]
    [InlineData(LightShadows.Hard)]
    public void The_shadow_falls_under_the_sun_and_only_a_soft_one_blends_at_its_edge(LightShadows shadows)
    {
        var (px, across) = fixture.Run(host =>
        {
            SceneCapture.Restart(host);
            var cam = new SceneObject("Main Camera", typeof(Camera)) { Tag = Camera.MAIN_CAMERA_TAG }.GetComponent<Camera>()!;
            cam.Transform.Position = s_shadowCentre + new Vector3(7, 7, 0);
            cam.Transform.LookAt(s_shadowCentre + new Vector3(1, 0, 0));
            var sun = new SceneObject("Sun", typeof(Light)).GetComponent<Light>()!;
            sun.Transform.EulerAngles = new Vector3(60, 0, 0);
            sun.Shadows = shadows;
            sun.ShadowStrength = 1f;
            var lit = new Material("Hearth/Lit");
            Place(new Shapes().Box(new Vector3(0, -0.05f, 0), new Vector3(40, 0.1f, 40), new Color32(200, 200, 200)).Build("ground"), lit);
            Place(new Shapes().Box(new Vector3(0, 3f, 0), new Vector3(2, 2, 2), new Color32(200, 60, 60)).Build("box"), lit);
            var picture = SceneCapture.Frame(host, 2);
            // Points on the ground from the shadow's middle out past its edge, a metre to the side.
            var points = Enumerable.Range(0, 121).Select(i => cam.WorldToScreenPoint(s_shadowCentre + new Vector3(i * 0.02f, 0, 0))).ToArray();
            return (picture, points);
        });
        px.Save("shadow-" + shadows.ToString().ToLowerInvariant());
        var lumas = across.Select(p => SceneCapture.Luma(px.At((int)p.X, (int)p.Y))).ToArray();
        float dark = lumas[0], bright = lumas[^1];
        Assert.True(dark < bright * 0.75f, $"the ground under the box ({dark}) should be darker than the open ground ({bright})");
        // Counts points more than 4 away from both ends. With a dark of 80 and a bright of 180, a
        // luma of 84 is not counted and 85 is.
        int between = lumas.Count(l => l > dark + 4 && l < bright - 4);
        if (shadows == LightShadows.Soft)
            Assert.True(between >= 2, $"a soft shadow's edge should blend over a few pixels, {between} between");
        else
            Assert.True(between == 0, $"a hard shadow's edge should have no blend, {between} between");
    }

    [Fact]
    public void The_kept_depth_of_still_casters_gives_the_picture_that_drawing_every_caster_gives_until_one_moves()
    {
        var cart = new Vector3(-3, 1.5f, 0);
        var step = new Vector3(0.2f, 0, 0);
        // Builds the same scene for both runs. Box and cart are meshes around the origin placed by
        // their transforms, so the test can move them without touching the mesh.
        Camera Scene(DesktopHost host, Vector3 cartAt, out MeshRenderer box, out MeshRenderer moving)
        {
            SceneCapture.Restart(host);
            var cam = new SceneObject("Main Camera", typeof(Camera)) { Tag = Camera.MAIN_CAMERA_TAG }.GetComponent<Camera>()!;
            cam.Transform.Position = s_shadowCentre + new Vector3(7, 7, 0);
            cam.Transform.LookAt(s_shadowCentre + new Vector3(-1, 0, 0));
            var sun = new SceneObject("Sun", typeof(Light)).GetComponent<Light>()!;
            sun.Transform.EulerAngles = new Vector3(60, 0, 0);
            sun.Shadows = LightShadows.Soft;
            sun.ShadowStrength = 1f;
            var lit = new Material("Hearth/Lit");
            Place(new Shapes().Box(new Vector3(0, -0.05f, 0), new Vector3(40, 0.1f, 40), new Color32(200, 200, 200)).Build("ground"), lit);
            box = Place(new Shapes().Box(Vector3.Zero, new Vector3(2, 2, 2), new Color32(200, 60, 60)).Build("box"), lit);
            box.Transform.Position = new Vector3(0, 3f, 0);
            moving = Place(new Shapes().Box(Vector3.Zero, Vector3.One, new Color32(60, 60, 200)).Build("cart"), lit);
            moving.Transform.Position = cartAt;
            return cam;
        }
        var (kept, drawn, after, spot) = fixture.Run(host =>
        {
            // The cart moves every frame while the box stands: from the third frame the box's depth is copied in.
            var cam = Scene(host, cart, out var box, out var moving);
            for (int i = 0; i < 4; i++)
            {
                moving.Transform.Position += step;
                SceneCapture.Frame(host, 1);
            }
            // Nothing moves before this frame, so the cart is where the fourth step left it, at x
            // = -2.2.
            var keptPicture = SceneCapture.Frame(host, 1);
            // Shifts the shadow's centre from z = 1.73 to -2.27. The shadow is a little over 3
            // long, so it no longer covers the old spot.
            box.Transform.Position += new Vector3(0, 0, -4);
            var movedPicture = SceneCapture.Frame(host, 1);
            var at = cam.WorldToScreenPoint(s_shadowCentre);
            // The restart replaces the scene, so the moved picture and the projected spot have to
            // be taken before it. The cart starts at its final place, -3 + 4 * 0.2 = -2.2, and the
            // first frame is captured, before any depth from earlier frames can be reused.
            Scene(host, cart + 4 * step, out _, out _);
            return (keptPicture, SceneCapture.Frame(host, 1), movedPicture, at);
        });
        kept.Save("shadow-kept");
        // Both runs show the same objects in the same places, so the pictures must match exactly,
        // with no tolerance.
        int differ = 0;
        for (int y = 0; y < kept.Height; y++)
            for (int x = 0; x < kept.Width; x++)
                if (kept.At(x, y) != drawn.At(x, y))
                    differ++;
        Assert.True(differ == 0, $"{differ} pixels differ between the kept shadows and every caster drawn");
        // Once the box moves, its old shadow is gone: the kept depth is not used for it any more.
        float dark = SceneCapture.Luma(kept.At((int)spot.X, (int)spot.Y)), bright = SceneCapture.Luma(after.At((int)spot.X, (int)spot.Y));
        // The spot must brighten by more than 30 percent: from a luma of 100 to above 130.
        Assert.True(bright > dark * 1.3f, $"the ground where the box's shadow lay is {bright} after it moved, {dark} before");
    }

    private static MeshRenderer Place(Mesh mesh, Material material)
    {
        var r = new SceneObject(mesh.Name, typeof(MeshRenderer)).GetComponent<MeshRenderer>()!;
        r.Mesh = mesh;
        r.SharedMaterial = material;
        return r;
    }
}
