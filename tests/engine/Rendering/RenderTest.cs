using System.Numerics;
using Hearth.Rendering;
using Hearth.Tests.Core;

namespace Hearth.Tests.Rendering;

/// <summary>A headless engine whose host draws into a <see cref="RecordingDevice"/>, with the renderer installed.</summary>
public abstract class RenderTest : EngineTest
{
    protected RenderTest()
    {
        SceneRenderer.Install();
        SceneRenderer.ResetAll();
        Host.Graphics = Device;
        Host.ScreenWidth = Device.ScreenWidth;
        Host.ScreenHeight = Device.ScreenHeight;
    }

    internal RecordingDevice Device { get; } = new();

    protected static Camera MakeCamera(string name, Vector3 position, Vector3? lookAt = null)
    {
        var cam = new SceneObject(name, typeof(Camera)).GetComponent<Camera>()!;
        cam.Transform.Position = position;
        cam.Transform.LookAt(lookAt ?? position + Vector3.UnitZ);
        return cam;
    }

    protected static Mesh Quad(string name)
    {
        var m = new Mesh(name) { Vertices = [new(-0.5f, -0.5f, 0), new(-0.5f, 0.5f, 0), new(0.5f, 0.5f, 0), new(0.5f, -0.5f, 0)] };
        m.Triangles = [0, 1, 2, 0, 2, 3];
        return m;
    }

    /// <summary>
    /// A tall walker skinned to one bone at its hips, two units up, whose boots reach down to the ground: far past the
    /// bone and the padding its bounds give it.
    /// </summary>
    protected static SkinnedMeshRenderer MakeWalker(Vector3 position, Material material)
    {
        var root = new SceneObject("Walker");
        root.Transform.Position = position;
        var hips = new SceneObject("Hips");
        hips.Transform.SetParent(root.Transform, worldPositionStays: false);
        hips.Transform.LocalPosition = new Vector3(0, 2, 0);
        var body = new SceneObject("Body", typeof(SkinnedMeshRenderer));
        body.Transform.SetParent(root.Transform, worldPositionStays: false);
        var skin = body.GetComponent<SkinnedMeshRenderer>()!;
        var mesh = new Mesh("walker") { Vertices = [new(-0.2f, 0, 0), new(0.2f, 0, 0), new(0, 2.5f, 0), new(0, 2, 0.1f)] };
        mesh.Triangles = [0, 1, 2, 0, 2, 3];
        mesh.BoneWeights = [.. Enumerable.Repeat(BoneWeight.Single(0), 4)];
        mesh.BindPoses = [Matrix4x4.CreateTranslation(0, -2, 0)];
        skin.SharedMesh = mesh;
        skin.BoneNames = ["Hips"];
        skin.SharedMaterial = material;
        return skin;
    }

    /// <summary>The box of the walker's vertices where its bone puts them now.</summary>
    protected static Bounds WalkerAsDrawn(SkinnedMeshRenderer walker)
    {
        var mesh = walker.SharedMesh!;
        var place = mesh.BindPoses[0] * walker.Bones[0]!.LocalToWorldMatrix;
        return Bounds.FromPoints([.. mesh.Vertices.Select(v => Vector3.Transform(v, place))]);
    }

    protected static MeshRenderer MakeRenderer(string name, Vector3 position, Material? material = null)
    {
        var r = new SceneObject(name, typeof(MeshRenderer)).GetComponent<MeshRenderer>()!;
        r.Mesh = Quad(name);
        r.SharedMaterial = material ?? new Material(Shader.Find("Hearth/Unlit")!, name);
        r.Transform.Position = position;
        return r;
    }
}
