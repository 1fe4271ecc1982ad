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

    protected static MeshRenderer MakeRenderer(string name, Vector3 position, Material? material = null)
    {
        var r = new SceneObject(name, typeof(MeshRenderer)).GetComponent<MeshRenderer>()!;
        r.Mesh = Quad(name);
        r.SharedMaterial = material ?? new Material(Shader.Find("Hearth/Unlit")!, name);
        r.Transform.Position = position;
        return r;
    }
}
