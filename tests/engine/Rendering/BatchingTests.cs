/*
 * Tests that StaticBatching.Combine joins the renderers below a root that share a material into
 * one mesh, drawn once in the root's space. It reads the recorded calls of the test device and the
 * joined mesh itself.
 */
using System.Numerics;
using Hearth.Rendering;

namespace Hearth.Tests.Rendering;

public sealed class BatchingTests : RenderTest
{
    [Fact]
    public void Scenery_with_one_material_is_joined_into_one_draw_in_the_roots_space()
    {
        MakeCamera("Main", new Vector3(0, 0, -20));
        var root = new SceneObject("Rocks");
        root.Transform.Position = new Vector3(0, 1, 0);
        var stone = new Material(Shader.Find("Hearth/Lit")!, "stone");
        for (int i = 0; i < 3; i++)
            MakeRenderer("rock" + i, new Vector3(i * 2, 1, 0), stone).Transform.Parent = root.Transform;
        var mirrored = MakeRenderer("mirrored rock", new Vector3(-2, 1, 0), stone);
        // A negative scale on one axis turns the triangles' winding round, so the join has to
        // reverse it again or this rock would face away from the camera.
        mirrored.Transform.LocalScale = new Vector3(-1, 1, 1);
        mirrored.Transform.Parent = root.Transform;
        MakeRenderer("moss", Vector3.Zero).Transform.Parent = root.Transform;
        var made = StaticBatching.Combine(root);
        Host.StepFrames(1);
        var joined = Assert.Single(made);
        // One draw is the joined stone mesh. The other is the moss, which was not given the stone
        // material and stays separate.
        Assert.Equal(2, Device.MeshDraws.Count());
        Assert.Contains("draw Combined Mesh (stone) stone 0", Device.Calls);
        // Four rocks with four corners each, the mirrored one included.
        Assert.Equal(16, joined.Mesh!.Vertices.Length);
        // The first rock's corner, at world (-0.5, 0.5, 0), is at (-0.5, -0.5, 0) below the root.
        Assert.Contains(new Vector3(-0.5f, -0.5f, 0), joined.Mesh.Vertices);
        var t = joined.Mesh.Triangles;
        var v = joined.Mesh.Vertices;
        // Every joined triangle still faces the camera (-z), mirrored ones included.
        for (int i = 0; i < t.Length; i += 3)
            Assert.True(Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]).Z < 0);
    }
}
