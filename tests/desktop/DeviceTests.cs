/*
 * Draws small meshes straight through the window's graphics device, without a scene, and checks
 * the pixels read back. The tests cover projection and culling, rewritten vertices and tiling,
 * materials without a texture, global shader values, and the order of clears on the window. Each
 * resets the engine, then keeps to one order: begin the frame, choose a target, clear, draw, read
 * the pixels, end the frame. The later tests wrap that order in a local function and call it
 * several times, since state carried from one draw to the next is what they look for.
 */
using System.Numerics;
using Hearth.Rendering;

namespace Hearth.Desktop.Tests;

public sealed class DeviceTests(WindowFixture fixture)
{
    /// <summary>
    /// Corners run lower left, upper left, upper right, lower right; the tests that set Uv or
    /// Colors must give their values in that same order.
    /// </summary>
    private static Mesh Quad(float half)
    {
        var m = new Mesh("quad")
        {
            Vertices = [new(-half, -half, 0), new(-half, half, 0), new(half, half, 0), new(half, -half, 0)],
        };
        // Clockwise as seen from -z, the side a camera at the origin looking along +z sees.
        m.Triangles = [0, 1, 2, 0, 2, 3];
        // Comes after the vertices and triangles are set, because the normals are worked out from
        // them.
        m.RecalculateNormals();
        return m;
    }

    [Fact]
    public void A_front_face_is_drawn_where_the_projection_puts_it_and_a_back_face_is_culled()
    {
        var px = fixture.Run(host =>
        {
            Engine.Reset();
            var device = host.Window.Device;
            var target = new RenderTarget(64, 64, 24);
            var unlit = new Material("Hearth/Unlit") { Color = Color.Red };
            device.BeginFrame();
            device.SetTarget(target);
            device.Clear(true, true, Color.Black);
            var proj = CameraMath.Perspective(60, 1, 0.1f, 100);
            device.SetView(CameraMath.View(Vector3.Zero, Quaternion.Identity), proj, Vector3.Zero);
            // A quad to the right of centre, facing the camera.
            device.DrawMesh(Quad(0.5f), unlit, 0, Matrix4x4.CreateTranslation(1f, 0, 5), []);
            // The same quad turned away, to the left: culled.
            device.DrawMesh(Quad(0.5f), unlit, 0, Matrix4x4.CreateRotationY(MathF.PI) * Matrix4x4.CreateTranslation(-1f, 0, 5), []);
            var read = new Pixels(device.ReadPixels(target), 64, 64);
            device.EndFrame();
            return read;
        });
        px.Save("device-quad");
        // At depth 5 a 60 degree view reaches 5 x tan 30 = 2.89 units each way, so x = 0.5 to 1.5
        // falls on pixels 37.5 to 48.6 of 64, and 44 is inside. The mirrored quad would cover 15.4
        // to 26.5, so black at 20 means it was culled.
        Assert.Equal(new Color32(255, 0, 0), px.At(44, 32));
        Assert.Equal(new Color32(0, 0, 0), px.At(20, 32));
    }

    [Fact]
    public void A_rewritten_mesh_is_drawn_where_its_new_vertices_are_and_a_tiled_texture_repeats()
    {
        var (before, after, tiled) = fixture.Run(host =>
        {
            Engine.Reset();
            var device = host.Window.Device;
            var target = new RenderTarget(64, 64, 24);
            var unlit = new Material("Hearth/Unlit") { Color = Color.White };
            var mesh = Quad(0.5f);
            mesh.MarkDynamic();
            var proj = CameraMath.Perspective(60, 1, 0.1f, 100);
            Pixels Draw(Material m)
            {
                device.BeginFrame();
                device.SetTarget(target);
                device.Clear(true, true, Color.Black);
                device.SetView(CameraMath.View(Vector3.Zero, Quaternion.Identity), proj, Vector3.Zero);
                device.DrawMesh(mesh, m, 0, Matrix4x4.CreateTranslation(0, 0, 5), []);
                var read = new Pixels(device.ReadPixels(target), 64, 64);
                device.EndFrame();
                return read;
            }
            var first = Draw(unlit);
            // The same mesh gets new vertices after it has been drawn, so a device that kept the
            // old ones would fail. The shift moves the quad from pixels 26.5 to 37.5 over to 39.8
            // to 50.8, which empties x = 32 and fills x = 45.
            mesh.Vertices = [.. mesh.Vertices.Select(v => v + new Vector3(1.2f, 0, 0))];
            var second = Draw(unlit);
            // A 2x1 texture, red then green, tiled twice across the quad: red, green, red, green.
            var stripes = new CpuTexture(2, 1, [255, 0, 0, 255, 0, 255, 0, 255]) { Bilinear = false };
            stripes.SetWrapMode(TextureWrapMode.Repeat);
            // Moves the quad back to the centre, where the row read below crosses it.
            mesh.Vertices = [.. mesh.Vertices.Select(v => v - new Vector3(1.2f, 0, 0))];
            mesh.Uv = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];
            var tiledMaterial = new Material("Hearth/Unlit") { MainTexture = stripes, MainTextureScale = new Vector2(2, 1) };
            return (first, second, Draw(tiledMaterial));
        });
        Assert.Equal(new Color32(255, 255, 255), before.At(32, 32));
        Assert.Equal(new Color32(0, 0, 0), after.At(32, 32));
        Assert.Equal(new Color32(255, 255, 255), after.At(45, 32));
        tiled.Save("device-tiled");
        // Drops the black background, leaving only the quad's pixels from left to right.
        var row = Enumerable.Range(0, 64).Select(x => tiled.At(x, 32)).Where(c => c.R + c.G > 0).ToList();
        int changes = row.Zip(row.Skip(1)).Count(p => p.First != p.Second);
        // Four stripes have three borders. If the texture were clamped instead of repeated, the
        // row would be red and then green to the end, with one change.
        Assert.Equal(3, changes);
    }

    [Theory]
    [InlineData("Hearth/Unlit")]
    [InlineData("Hearth/Lit")]
    public void A_material_without_a_texture_draws_as_one_with_a_white_texture_until_it_is_given_one(string shader)
    {
        var (plain, white, red) = fixture.Run(host =>
        {
            Engine.Reset();
            var device = host.Window.Device;
            var target = new RenderTarget(64, 64, 24);
            Shader.SetGlobalColor("hearth_Ambient", new Color(0.9f, 0.8f, 0.7f));
            Shader.SetGlobalColor("hearth_AmbientGround", new Color(0.5f, 0.6f, 0.7f));
            var mesh = Quad(0.5f);
            // Each corner has its own colour, so the comparison covers vertex colours as well as
            // the material's colour.
            mesh.Colors = [new(255, 200, 100, 255), new(100, 255, 200, 255), new(200, 100, 255, 255), new(255, 255, 255, 255)];
            var proj = CameraMath.Perspective(60, 1, 0.1f, 100);
            Pixels Draw(Material m)
            {
                device.BeginFrame();
                device.SetTarget(target);
                device.Clear(true, true, Color.Black);
                device.SetView(CameraMath.View(Vector3.Zero, Quaternion.Identity), proj, Vector3.Zero);
                device.DrawMesh(mesh, m, 0, Matrix4x4.CreateTranslation(0, 0, 1), []);
                var read = new Pixels(device.ReadPixels(target), 64, 64);
                device.EndFrame();
                return read;
            }
            var colour = new Color(0.9f, 0.7f, 0.5f);
            var untextured = new Material(shader) { Color = colour };
            var first = Draw(untextured);
            var second = Draw(new Material(shader) { Color = colour, MainTexture = new CpuTexture(1, 1, [255, 255, 255, 255]) });
            // The material changed here has already been drawn without a texture, so whatever the
            // device remembered from that draw must give way to the new one.
            untextured.MainTexture = new CpuTexture(1, 1, [255, 0, 0, 255]);
            return (first, second, Draw(untextured));
        });
        plain.Save("device-untextured");
        // The quad covers most of the target, its vertex colours blended across it.
        for (int y = 0; y < 64; y += 3)
            for (int x = 0; x < 64; x += 3)
                Assert.Equal(white.At(x, y), plain.At(x, y));
        // Two black pictures would also be equal, so this makes sure that something was drawn.
        Assert.True(plain.At(32, 32).G > 60, $"the untextured quad should show its colours, found {plain.At(32, 32)}");
        var centre = red.At(32, 32);
        // The texture has no green or blue, and multiplying by it leaves only red, whatever the
        // other colours are.
        Assert.True(centre.R > 60 && centre.G == 0 && centre.B == 0, $"the red texture given afterwards should be drawn, found {centre}");
    }

    [Fact]
    public void A_global_value_reaches_each_material_that_leaves_it_alone_whatever_was_drawn_before()
    {
        var (alone, afterOwn, afterOther, changed, changedAfterOther) = fixture.Run(host =>
        {
            Engine.Reset();
            var device = host.Window.Device;
            var target = new RenderTarget(64, 64, 24);
            Shader.SetGlobalColor("hearth_Ambient", new Color(0.2f, 0.6f, 0.3f));
            Shader.SetGlobalColor("hearth_AmbientGround", new Color(0.2f, 0.6f, 0.3f));
            var mesh = Quad(0.5f);
            var proj = CameraMath.Perspective(60, 1, 0.1f, 100);
            // Draws the materials in turn on the same quad within one frame and returns the centre
            // pixel, which is expected to show the last of them.
            Color32 Draw(params Material[] materials)
            {
                device.BeginFrame();
                device.SetTarget(target);
                device.Clear(true, true, Color.Black);
                device.SetView(CameraMath.View(Vector3.Zero, Quaternion.Identity), proj, Vector3.Zero);
                foreach (var m in materials)
                    device.DrawMesh(mesh, m, 0, Matrix4x4.CreateTranslation(0, 0, 1), []);
                var read = new Pixels(device.ReadPixels(target), 64, 64);
                device.EndFrame();
                return read.At(32, 32);
            }
            var plain = new Material("Hearth/Lit") { Color = Color.White };
            var other = new Material("Hearth/Lit") { Color = Color.White };
            // A material may set a global's name itself: its own value is for it alone.
            var own = new Material("Hearth/Lit") { Color = Color.White };
            own.SetColor("hearth_Ambient", new Color(1f, 0f, 0f));
            own.SetColor("hearth_AmbientGround", new Color(1f, 0f, 0f));
            var first = Draw(plain);
            // If the red set on the first material leaked into the next draw, or stayed on top,
            // the centre would differ from the plain material drawn alone.
            var second = Draw(own, plain);
            // The second material has never been drawn before, and must get the global value even
            // though the first has just used it.
            var third = Draw(plain, other);
            Shader.SetGlobalColor("hearth_Ambient", new Color(0.6f, 0.2f, 0.5f));
            Shader.SetGlobalColor("hearth_AmbientGround", new Color(0.6f, 0.2f, 0.5f));
            // This material was last drawn with the old global value, so a value stored with it at
            // that time would show up here.
            var fourth = Draw(other);
            // Repeats the leak check after the change, now with two materials following the one
            // that has its own colour.
            return (first, second, third, fourth, Draw(own, plain, other));
        });
        Assert.True(alone.G > alone.R + 40, $"the global ambient should light the quad green, found {alone}");
        Assert.Equal(alone, afterOwn);
        Assert.Equal(alone, afterOther);
        // The new ambient has more red than green, the reverse of the old one, so a stale value
        // cannot pass.
        Assert.True(changed.R > changed.G + 40, $"the changed global ambient should reach the material, found {changed}");
        Assert.Equal(changed, changedAfterOther);
    }

    [Fact]
    public void A_clear_of_the_whole_window_lands_before_what_is_drawn_into_it_next_however_long_it_waits()
    {
        const int w = WindowFixture.WIDTH, h = WindowFixture.HEIGHT;
        var (first, second, third) = fixture.Run(host =>
        {
            Engine.Reset();
            var device = host.Window.Device;
            var target = new RenderTarget(64, 64, 24);
            var green = new Material("Hearth/Unlit") { Color = Color.Green };
            // The cast matters: 320 / 240 in whole numbers is 1, which would stretch the picture.
            var proj = CameraMath.Perspective(60, (float)w / h, 0.1f, 100);
            var view = CameraMath.View(Vector3.Zero, Quaternion.Identity);
            // One frame whose drawing starts on the window; the window as it stands at the end.
            Pixels Frame(Action draw)
            {
                // A null target stands for the window, both for drawing and for reading. The
                // pixels are read before the frame ends, so a clear that is still waiting must
                // have been carried out by then.
                device.BeginFrame();
                device.SetTarget(null);
                draw();
                var read = new Pixels(device.ReadPixels(null), w, h);
                device.EndFrame();
                return read;
            }
            // Sets the view on every call, as the callers switch targets between draws.
            void QuadAt(float z)
            {
                device.SetView(view, proj, Vector3.Zero);
                device.DrawMesh(Quad(0.5f), green, 0, Matrix4x4.CreateTranslation(0, 0, z), []);
            }

            // The window's clear waits while a target is drawn, then the quad drawn into the window shows over it.
            var a = Frame(() =>
            {
                device.Clear(true, true, Color.Red);
                device.SetTarget(target);
                device.Clear(true, true, Color.Black);
                // This quad is never read; it puts real drawing into another target while the
                // window's clear is still waiting.
                QuadAt(5f);
                device.SetTarget(null);
                QuadAt(5f);
            });
            // A colour clear after a clear of colour and depth leaves the depth cleared: the quad, now drawn
            // behind where the last frame's quad stood, still shows.
            var b = Frame(() =>
            {
                device.Clear(true, true, Color.Blue);
                // The second clear asks for colour only. If it replaced the waiting clear instead
                // of joining it, the depth left at 5 by the previous frame would hide the quad at
                // 5.5.
                device.Clear(true, false, new Color(1f, 1f, 0f));
                QuadAt(5.5f);
            });
            // A clear of a part of the window comes after the whole window's clear that waits.
            var c = Frame(() =>
            {
                device.Clear(true, true, Color.Red);
                // Limits the next clear to the left half, x from 0 to 159.
                device.SetViewport(new Rect(0, 0, w / 2, h));
                device.Clear(true, true, Color.Blue);
            });
            return (a, b, c);
        });
        first.Save("device-window-clear");
        // The centre tells whether the quad survived the clear, and the corner, far outside the
        // quad, tells which clear colour won.
        Assert.Equal(new Color32(0, 255, 0), first.At(w / 2, h / 2));
        Assert.Equal(new Color32(255, 0, 0), first.At(4, 4));
        Assert.Equal(new Color32(0, 255, 0), second.At(w / 2, h / 2));
        Assert.Equal(new Color32(255, 255, 0), second.At(4, 4));
        // Blue on the left shows that the partial clear came last, and red on the right shows that
        // it kept to its half.
        Assert.Equal(new Color32(0, 0, 255), third.At(4, h / 2));
        Assert.Equal(new Color32(255, 0, 0), third.At(w - 4, h / 2));
    }
}
