/*
 * Draws a pond with a red block over it and a green block under it, then judges the water by the
 * colours at a few computed screen points. Pond rebuilds the scene for each picture, and the tests
 * vary the water mode, the refraction distortion, the pond's size or the sky. Scene building,
 * drawing and projection run on the window thread through the fixture. The assertions run
 * afterwards on the returned pixels and points. Colours are compared by margins between channels,
 * since the water tints what it shows.
 */
using System.Numerics;
using Hearth.Rendering;
using Ostrel.ImageEffect;

namespace Hearth.Desktop.Tests;

/// <summary>
/// A water plane drawn in the real window and read back: a red block standing above it shows mirrored in it, a green
/// block lying under it shows through it, bent by the waves, the open water mirrors the sky over it, and a water left
/// simple shows neither block.
/// </summary>
public sealed class WaterPictureTests(WindowFixture fixture)
{
    private const int WATER_LAYER = 4;

    /// <summary>
    /// The red block is 1 high, so it spans y 0.5 to 1.5 and does not touch the water at y = 0. The
    /// green one is 0.3 high and spans -0.55 to -0.25, wholly under it.
    /// </summary>
    private static readonly Vector3 s_above = new(0f, 1f, 2f);
    private static readonly Vector3 s_below = new(0f, -0.4f, -2.5f);

    /// <summary>
    /// Starts a fresh scene and returns its camera and water before any frame is drawn, so a caller
    /// can still change materials or the sky. The pond is a square reaching half units from the
    /// origin along x and z.
    /// </summary>
    private static (Camera Camera, WaterKorvo Water) Pond(DesktopHost host, WaterKorvo.WaterMode mode, float refrDistort = 0.01f,
        float half = 10f)
    {
        SceneCapture.Restart(host);
        // Comes before the material further down, which asks for the water shader by name.
        WaterShaders.EnsureRegistered();
        var cam = new SceneObject("Main Camera", typeof(Camera)) { Tag = Camera.MAIN_CAMERA_TAG }.GetComponent<Camera>()!;
        cam.Transform.Position = new Vector3(0f, 3f, -6f);
        cam.Transform.LookAt(Vector3.Zero);
        cam.ClearFlags = CameraClearFlags.SolidColor;
        cam.BackgroundColor = new Color32(20, 25, 40, 255);
        Block(s_above, new Vector3(1.2f, 1f, 1f), new Color32(255, 0, 0, 255));
        Block(s_below, new Vector3(1.2f, 0.3f, 1.2f), new Color32(0, 255, 0, 255));

        var water = new SceneObject("Water", typeof(MeshRenderer)) { Layer = WATER_LAYER }.GetComponent<MeshRenderer>()!;
        water.Mesh = new Mesh("pond")
        {
            Vertices = [new(-half, 0f, -half), new(half, 0f, -half), new(-half, 0f, half), new(half, 0f, half)],
            Triangles = [0, 2, 1, 1, 2, 3],
        };
        var material = new Material(WaterShaders.REFRACTIVE_SHADER_NAME);
        material.SetColor("_RefrColor", new Color(0.9f, 1f, 0.95f, 1f));
        material.SetColor("_HorizonColor", new Color(0.2f, 0.3f, 0.4f, 1f));
        material.SetFloat("_ReflDistort", 0.01f);
        // Zero here leaves what is under the water unbent, which the wave test uses as its still
        // picture.
        material.SetFloat("_RefrDistort", refrDistort);
        material.SetVector("WaveSpeed", new Vector4(19f, 9f, -16f, -7f));
        material.SetFloat("_WaveScale", 0.063f);
        water.SharedMaterial = material;
        var korvo = water.SceneObject.AddComponent<WaterKorvo>();
        // Both fields get the same mode, so the water does not start with a previous mode that
        // differs from its current one.
        korvo.waterMode = korvo.m_prevWaterMode = mode;
        korvo.textureSize = 512;
        return (cam, korvo);
    }

    private static void Block(Vector3 at, Vector3 size, Color32 color)
    {
        var r = new SceneObject("Block", typeof(MeshRenderer)).GetComponent<MeshRenderer>()!;
        // The mesh is white, so the colour on screen comes from the unlit material alone and no
        // light is needed.
        r.Mesh = new Shapes().Box(Vector3.Zero, size, Color32.White).Build("block");
        r.Transform.Position = at;
        r.SharedMaterial = new Material("Hearth/Unlit") { Color = color };
    }

    [Fact]
    public void A_refractive_water_mirrors_what_stands_above_it_and_shows_what_lies_beneath()
    {
        var (px, mirror, through) = fixture.Run(host =>
        {
            // The red block's image lies at (0, -1, 2), on the line from the camera through the
            // origin it looks at, so it is sampled at the centre of the picture. The surface point
            // over the green block is (0, 0, -2.5). The line of sight through it meets the block's
            // top near z = -2.2, inside its range of -3.1 to -1.9.
            var (cam, _) = Pond(host, WaterKorvo.WaterMode.Refractive);
            var frame = SceneCapture.Frame(host, 3);
            // The mirror image of the block's middle lies as far below the surface as the block stands above it.
            return (frame, cam.WorldToScreenPoint(s_above with { Y = -s_above.Y }), cam.WorldToScreenPoint(s_below with { Y = 0f }));
        });
        px.Save("water-refractive");
        var m = px.At((int)mirror.X, (int)mirror.Y);
        var t = px.At((int)through.X, (int)through.Y);
        // The floor of 80 rejects a nearly black pixel, and the margins require red to dominate:
        // (120, 60, 60) passes, (120, 80, 60) does not.
        Assert.True(m.R >= 80 && m.R >= m.G + 50 && m.R >= m.B + 50, $"the mirror image of the red block is {m}");
        // Green needs to lead blue by only 20 but red by 40, because the backdrop, the horizon
        // colour and the refraction tint all hold more blue than red.
        Assert.True(t.G >= 80 && t.G >= t.R + 40 && t.G >= t.B + 20, $"the green block under the water shows as {t}");
    }

    [Fact]
    public void A_small_ponds_views_are_drawn_only_where_it_lies_on_screen_and_still_mirror_and_show_through()
    {
        var magenta = new Color32(255, 0, 255, 255);
        var (px, mirror, through, reflection, refraction, surface) = fixture.Run(host =>
        {
            var (cam, water) = Pond(host, WaterKorvo.WaterMode.Refractive, half: 3f);
            // The first frame gives the water its two textures, which the loop below needs in
            // order to paint them.
            SceneCapture.Frame(host, 1);
            // Paint both views: what the next frame leaves alone stays magenta.
            var device = host.Window.Device;
            foreach (var view in new[] { water.ReflectionTexture!, water.RefractionTexture! })
            {
                device.SetTarget(view);
                device.Clear(true, true, magenta);
            }
            // Hands drawing back to the window. Otherwise the last view painted would still be the
            // target when the next frame starts.
            device.SetTarget(null);
            var frame = SceneCapture.Frame(host, 1);
            // The box is in fractions of the screen, not pixels, so it can be scaled to a view of
            // a different size.
            var box = CameraMath.ScreenBox(cam.ViewProjectionMatrix, water.GetComponent<Renderer>()!.Bounds, 0f)!.Value;
            return (frame, cam.WorldToScreenPoint(s_above with { Y = -s_above.Y }), cam.WorldToScreenPoint(s_below with { Y = 0f }),
                SceneCapture.Target(host, water.ReflectionTexture!), SceneCapture.Target(host, water.RefractionTexture!), box);
        });
        px.Save("water-small-pond");
        var m = px.At((int)mirror.X, (int)mirror.Y);
        var t = px.At((int)through.X, (int)through.Y);
        Assert.True(m.R >= 80 && m.R >= m.G + 50 && m.R >= m.B + 50, $"the mirror image of the red block is {m}");
        Assert.True(t.G >= 80 && t.G >= t.R + 40 && t.G >= t.B + 20, $"the green block under the water shows as {t}");
        // A precondition for the check below: if the pond reached the top of the screen, the
        // views' top row would rightly be drawn and could not stay magenta.
        Assert.True(surface.YMax < 0.9f, $"the pond reaches the top of the picture: {surface}");
        foreach (var (name, view) in new[] { ("mirror", reflection), ("view below", refraction) })
        {
            // Rows count upwards from the bottom, as screen points do, so the last row is the top
            // one.
            int top = view.Height - 1, middle = view.Width / 2;
            Assert.True(view.At(middle, top) == magenta, $"the {name} was drawn above the pond, where nothing reads it: {view.At(middle, top)}");
            // With a box centred at 0.4 and a view 512 high, this samples row 204.
            var under = view.At(middle, (int)(surface.Center.Y * view.Height));
            Assert.True(under != magenta, $"the {name} was not drawn under the pond");
        }
    }

    [Fact]
    public void The_mirror_shows_the_sky_over_the_water_and_not_the_sky_below_the_horizon()
    {
        var (px, open) = fixture.Run(host =>
        {
            var (cam, water) = Pond(host, WaterKorvo.WaterMode.Refractive);
            // Blue overhead and red below the horizon; the water adds nothing of its own, so it shows only its mirror.
            var sky = new Material("Hearth/Sky");
            sky.SetColor("_SkyTop", new Color(0f, 0f, 1f));
            sky.SetColor("_SkyHorizon", new Color(0f, 0f, 0.8f));
            sky.SetColor("_SkyBottom", new Color(1f, 0f, 0f));
            cam.ClearFlags = CameraClearFlags.Skybox;
            cam.SceneObject.AddComponent<Skybox>().Material = sky;
            // Changes only this pond's water, as Pond makes a new material on each call.
            water.GetComponent<Renderer>()!.SharedMaterial!.SetColor("_RefrColor", new Color(0f, 0f, 0f, 1f));
            // The line of sight to this point runs along (-3, -3, 9). Mirrored in the surface it
            // climbs along (-3, 3, 9), above the horizon and away from the red block, so blue is
            // expected. A mirror that failed to turn the direction over would show red.
            return (SceneCapture.Frame(host, 3), cam.WorldToScreenPoint(new Vector3(-3f, 0f, 3f)));
        });
        px.Save("water-sky");
        var c = px.At((int)open.X, (int)open.Y);
        Assert.True(c.B >= 60 && c.B >= c.R + 40, $"the open water mirrors {c}, not the sky over it");
    }

    [Fact]
    public void The_waves_bend_what_lies_beneath_the_water()
    {
        (Pixels Frame, Vector3 Through) Seen(float distort) => fixture.Run(host =>
        {
            var (cam, _) = Pond(host, WaterKorvo.WaterMode.Refractive, distort);
            return (SceneCapture.Frame(host, 3), cam.WorldToScreenPoint(s_below with { Y = 0f }));
        });
        var (flat, through) = Seen(0f);
        var (bent, _) = Seen(0.06f);
        bent.Save("water-bent");
        static bool Green(Color32 c) => c.G >= 80 && c.G >= c.R + 40 && c.G >= c.B + 20;
        // A region of up to 320 by 160 pixels around the block, clipped to the picture. The upper
        // bounds are exclusive.
        int x0 = Math.Max(0, (int)through.X - 160), x1 = Math.Min(flat.Width, (int)through.X + 160);
        int y0 = Math.Max(0, (int)through.Y - 80), y1 = Math.Min(flat.Height, (int)through.Y + 80);
        int seen = flat.Count(Green, x0, y0, x1, y1);
        int moved = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
                if (Green(flat.At(x, y)) != Green(bent.At(x, y)))
                    moved++;
        // Without this floor the next check would mean little: with no green seen, a single stray
        // pixel would pass it.
        Assert.True(seen > 500, $"the green block shows through still water on only {seen} pixels");
        // More than a twentieth must change: for 1000 green pixels, at least 51.
        Assert.True(moved > seen / 20, $"the waves moved only {moved} of the {seen} pixels where the block shows through");
    }

    [Fact]
    public void A_simple_water_shows_only_its_own_colour()
    {
        var (px, mirror, through) = fixture.Run(host =>
        {
            var (cam, water) = Pond(host, WaterKorvo.WaterMode.Simple);
            var frame = SceneCapture.Frame(host, 3);
            return (frame, cam.WorldToScreenPoint(s_above with { Y = -s_above.Y }), cam.WorldToScreenPoint(s_below with { Y = 0f }));
        });
        px.Save("water-simple");
        var m = px.At((int)mirror.X, (int)mirror.Y);
        var t = px.At((int)through.X, (int)through.Y);
        // There is no brightness floor here, unlike in the refractive tests, so even a dim trace
        // such as (60, 5, 5) counts as a mirrored block.
        Assert.False(m.R >= m.G + 50 && m.R >= m.B + 50, $"a simple water mirrored the red block: {m}");
        Assert.False(t.G >= t.R + 40 && t.G >= t.B + 20, $"a simple water showed the green block: {t}");
    }
}
