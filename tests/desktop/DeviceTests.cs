using System.Numerics;
using Hearth.Rendering;

namespace Hearth.Desktop.Tests;

public sealed class DeviceTests(WindowFixture fixture)
{
    private static Mesh Quad(float half)
    {
        var m = new Mesh("quad")
        {
            Vertices = [new(-half, -half, 0), new(-half, half, 0), new(half, half, 0), new(half, -half, 0)],
        };
        // Clockwise as seen from -z, the side a camera at the origin looking along +z sees.
        m.Triangles = [0, 1, 2, 0, 2, 3];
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
            mesh.Vertices = [.. mesh.Vertices.Select(v => v + new Vector3(1.2f, 0, 0))];
            var second = Draw(unlit);
            // A 2x1 texture, red then green, tiled twice across the quad: red, green, red, green.
            var stripes = new CpuTexture(2, 1, [255, 0, 0, 255, 0, 255, 0, 255]) { Bilinear = false };
            stripes.SetWrapMode(TextureWrapMode.Repeat);
            mesh.Vertices = [.. mesh.Vertices.Select(v => v - new Vector3(1.2f, 0, 0))];
            mesh.Uv = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];
            var tiledMaterial = new Material("Hearth/Unlit") { MainTexture = stripes, MainTextureScale = new Vector2(2, 1) };
            return (first, second, Draw(tiledMaterial));
        });
        Assert.Equal(new Color32(255, 255, 255), before.At(32, 32));
        Assert.Equal(new Color32(0, 0, 0), after.At(32, 32));
        Assert.Equal(new Color32(255, 255, 255), after.At(45, 32));
        tiled.Save("device-tiled");
        var row = Enumerable.Range(0, 64).Select(x => tiled.At(x, 32)).Where(c => c.R + c.G > 0).ToList();
        int changes = row.Zip(row.Skip(1)).Count(p => p.First != p.Second);
        Assert.Equal(3, changes);
    }
}
