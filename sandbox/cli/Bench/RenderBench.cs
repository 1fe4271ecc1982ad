using System.Diagnostics;
using System.Numerics;
using Hearth;
using Hearth.Desktop;
using Hearth.Desktop.Diagnostics;
using Hearth.Desktop.Window;
using Hearth.Rendering;

namespace Ostrel.Cli.Bench;

/// <summary>
/// render.draw_ratio: the engine's whole frame (culling, sorting, sky, lit shading) over a field of boxes, against the
/// same triangles drawn by bare raylib calls in the same window and run. Shadows are off, as raylib draws none.
/// render.post_ms: what the fields' whole image-effect stack at the highest camera effect (the pyramid bloom, then the
/// one-pass stack with its bloom, tone curve and colour table) adds to that frame at 1280x720. render.post_cpu_ms: the
/// processor time a frame that the same effects add, over all the process's threads (the software rasteriser's among
/// them). The wall figure waits at every pass for the slowest of the rasteriser's threads and so swells with the
/// machine's load; the processor time measures the effects' own work.
/// </summary>
public sealed class RenderBench : IBench
{
    private const int Side = 24;
    private const int Frames = 90;
    private const int Rounds = 5;

    public string Name => "render";

    public void Run(BenchWriter writer)
    {
        var level = Log.ConsoleLevel;
        Log.ConsoleLevel = LogLevel.Warning;
        Engine.Reset();
        try
        {
            using var host = new DesktopHost(new WindowOptions { Title = "Ostrel bench", Width = 1280, Height = 720, FrameCap = 0 });
            Hearth.Time.TargetFrameRate = 0;
            Engine.Start(host);
            var mesh = BoxMesh();
            var placements = BuildScene(mesh);
            using var baseline = new RaylibBaseline(mesh);
            var eye = new Vector3(0, 14, -26);
            var target = new Vector3(0, 0, 4);
            double engineBest = double.MaxValue, rawBest = double.MaxValue;
            for (int round = 0; round < Rounds; round++)
            {
                engineBest = Math.Min(engineBest, Measure(() => host.Frame()));
                rawBest = Math.Min(rawBest, Measure(() => baseline.DrawFrame(placements, eye, target, 60)));
            }
            writer.Write("render.draw_ratio", engineBest / rawBest);
            writer.Write("render.frame_ms", engineBest * 1000);
            writer.Write("render.draw_calls", SceneRenderer.Instance.Stats.DrawCalls);
            // Frames with and without the effects take turns, so that a busy machine's swings weigh on both alike.
            var effects = AddImageEffects(Camera.Main!);
            double plainBest = double.MaxValue, postBest = double.MaxValue;
            double plainCpuBest = double.MaxValue, postCpuBest = double.MaxValue;
            for (int round = 0; round < Rounds; round++)
            {
                SetEnabled(effects, false);
                plainBest = Math.Min(plainBest, Measure(() => host.Frame(), out double plainCpu));
                plainCpuBest = Math.Min(plainCpuBest, plainCpu);
                SetEnabled(effects, true);
                postBest = Math.Min(postBest, Measure(() => host.Frame(), out double postCpu));
                postCpuBest = Math.Min(postCpuBest, postCpu);
            }
            writer.Write("render.post_ms", Math.Max(0, postBest - plainBest) * 1000, 8);
            writer.Write("render.post_cpu_ms", Math.Max(0, postCpuBest - plainCpuBest) * 1000);
        }
        catch (GraphicsUnavailableException e)
        {
            Console.Error.WriteLine(e.Message);
        }
        finally
        {
            Engine.Reset();
            Log.ConsoleLevel = level;
        }
    }

    /// <summary>The fields' effects with their settings, every stage on, as the highest camera effect leaves them.</summary>
    private static Behaviour[] AddImageEffects(Camera camera)
    {
        var stack = Ostrel.Content.Scenes.FieldSample.AddImageEffects(camera, Ostrel.ImageEffect.LutComponent.GenerateIdentityLut(16));
        stack.BloomOpt.BloomOptSettings.enabled = true;
        stack.Tonemapper.TonemapperSettings.enabled = true;
        stack.Lut.LutSettings.enabled = true;
        return [.. camera.SceneObject.GetComponents<Behaviour>().Where(b => b is IImageEffect)];
    }

    private static void SetEnabled(Behaviour[] effects, bool enabled)
    {
        foreach (var effect in effects)
            effect.Enabled = enabled;
    }

    /// <summary>Seconds a frame, over a run of frames after a few to warm up.</summary>
    private static double Measure(Action frame) => Measure(frame, out _);

    /// <summary>Seconds a frame, and in <paramref name="cpu"/> the process's processor seconds a frame.</summary>
    private static double Measure(Action frame, out double cpu)
    {
        for (int i = 0; i < 5; i++) frame();
        var cpu0 = Process.GetCurrentProcess().TotalProcessorTime;
        var sw = Stopwatch.StartNew();
        for (int i = 0; i < Frames; i++) frame();
        cpu = (Process.GetCurrentProcess().TotalProcessorTime - cpu0).TotalSeconds / Frames;
        return sw.Elapsed.TotalSeconds / Frames;
    }

    private static Matrix4x4[] BuildScene(Mesh mesh)
    {
        var cam = new SceneObject("Main Camera", typeof(Camera)) { Tag = Camera.MAIN_CAMERA_TAG }.GetComponent<Camera>()!;
        cam.Transform.Position = new Vector3(0, 14, -26);
        cam.Transform.LookAt(new Vector3(0, 0, 4));
        var sun = new SceneObject("Sun", typeof(Light)).GetComponent<Light>()!;
        sun.Transform.EulerAngles = new Vector3(50, -30, 0);
        sun.Shadows = LightShadows.None;
        var material = new Material("Hearth/Lit");
        var placements = new List<Matrix4x4>();
        for (int x = 0; x < Side; x++)
            for (int z = 0; z < Side; z++)
            {
                var r = new SceneObject("Box", typeof(MeshRenderer)).GetComponent<MeshRenderer>()!;
                r.Mesh = mesh;
                r.SharedMaterial = material;
                r.Transform.Position = new Vector3((x - Side / 2) * 1.5f, 0.5f, (z - Side / 2) * 1.5f);
                placements.Add(r.Transform.LocalToWorldMatrix);
            }
        return [.. placements];
    }

    /// <summary>A box of 12 triangles with its own colour per face.</summary>
    private static Mesh BoxMesh()
    {
        var faces = new (Vector3 N, Vector3 U, Vector3 V)[]
        {
            (Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ), (-Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY),
            (Vector3.UnitY, Vector3.UnitZ, Vector3.UnitX), (-Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ),
            (Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY), (-Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX),
        };
        var v = new List<Vector3>();
        var n = new List<Vector3>();
        var t = new List<int>();
        foreach (var (normal, u, w) in faces)
        {
            int s = v.Count;
            var c = normal * 0.5f;
            v.AddRange([c - (u + w) * 0.5f, c + (w - u) * 0.5f, c + (u + w) * 0.5f, c + (u - w) * 0.5f]);
            n.AddRange([normal, normal, normal, normal]);
            t.AddRange([s, s + 2, s + 1, s, s + 3, s + 2]);
        }
        var mesh = new Mesh("bench box") { Vertices = [.. v] };
        mesh.Triangles = [.. t];
        mesh.Normals = [.. n];
        mesh.Colors = [.. Enumerable.Repeat(new Color32(200, 170, 120), v.Count)];
        return mesh;
    }
}
