using System.Numerics;
using Hearth.Rendering;

namespace Hearth.Tests.Rendering;

public sealed class WorldTextTests : RenderTest
{
    private static WorldText Label(Vector3 position)
    {
        var text = new SceneObject("Name", typeof(WorldText)).GetComponent<WorldText>()!;
        text.Text = "파수꾼";
        text.FontSize = 28f;
        text.Color = new Color32(255, 214, 120);
        text.Transform.Position = position;
        return text;
    }

    [Fact]
    public void An_outline_draws_shifted_copies_of_every_glyph_in_its_colour_under_the_glyphs()
    {
        var plain = Label(Vector3.Zero);
        Assert.Equal(1, plain.PartCount);
        var (plainMesh, _) = plain.GetPart(0);
        int glyphVertices = plainMesh!.Vertices.Length;
        var rimmed = Label(Vector3.Zero);
        rimmed.OutlineColor = new Color32(30, 18, 8, 200);
        rimmed.OutlineWidth = 3f;
        Assert.Equal(1, rimmed.PartCount);
        var (mesh, _) = rimmed.GetPart(0);

        Assert.Equal(9 * glyphVertices, mesh!.Vertices.Length);
        int rim = mesh.Vertices.Length - glyphVertices;
        Assert.All(mesh.Colors[..rim], c => Assert.Equal(new Color32(30, 18, 8, 200), c));
        Assert.All(mesh.Colors[rim..], c => Assert.Equal(new Color32(255, 214, 120), c));
        Assert.Equal(plainMesh.Vertices, mesh.Vertices[rim..]);
        // Three glyph pixels at a hundred a metre widen the label by 0.03 on each side.
        Assert.Equal(plainMesh.Bounds.Extents.X + 0.03f, mesh.Bounds.Extents.X, 4);

        rimmed.OutlineColor = new Color32(30, 18, 8, 0);
        Assert.Equal(1, rimmed.PartCount);
        Assert.Equal(glyphVertices, rimmed.GetPart(0).Mesh!.Vertices.Length);
    }

    [Theory]
    // A 0.28 m glyph seen by a 60 degree camera covers 0.2425 / depth of the picture's height.
    [InlineData(2f, 0.036f, true)]     // near: held down to the greatest size
    [InlineData(8f, 0.2425f / 8f, true)] // between the limits: its own size
    [InlineData(15f, 0.024f, true)]    // far: raised to the least size
    [InlineData(40f, 2f * 0.2425f / 40f, true)] // very far: raised at most twofold
    [InlineData(2f, 0.036f, false)]    // a sign that keeps its own turn, near and very far
    [InlineData(40f, 2f * 0.2425f / 40f, false)]
    public void A_label_keeps_its_height_on_the_picture_within_its_limits(float depth, float share, bool faceCamera)
    {
        var cam = MakeCamera("Main", Vector3.Zero);
        var text = Label(new Vector3(0f, 0f, depth));
        text.FaceCamera = faceCamera;
        text.MinScreenSize = 0.024f;
        text.MaxScreenSize = 0.036f;

        var draw = text.DrawMatrixFor(cam);
        float bottom = cam.WorldToScreenPoint(Vector3.Transform(new Vector3(0f, -0.14f, 0f), draw)).Y;
        float top = cam.WorldToScreenPoint(Vector3.Transform(new Vector3(0f, 0.14f, 0f), draw)).Y;
        Assert.Equal(share, (top - bottom) / cam.PixelHeight, 3);
        // Culling sees the label as large as it may be drawn: every corner of its glyphs as drawn lies in its bounds.
        var bounds = text.Bounds;
        bounds = new Bounds(bounds.Center, bounds.Extents + new Vector3(1e-4f));
        Assert.All(text.GetPart(0).Mesh!.Vertices, v => Assert.True(bounds.Contains(Vector3.Transform(v, draw)), $"{Vector3.Transform(v, draw)} drawn outside {bounds}"));
    }
}
