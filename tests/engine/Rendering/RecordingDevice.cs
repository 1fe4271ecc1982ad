using System.Numerics;
using Hearth.Rendering;
using Hearth.UI.Drawing;

namespace Hearth.Tests.Rendering;

/// <summary>A drawing device that writes down what it is asked to do, for the renderer's headless tests.</summary>
internal sealed class RecordingDevice : IRenderDevice
{
    public List<string> Calls { get; } = [];

    public List<(string Mesh, string Material, Matrix4x4 Model)> Draws { get; } = [];

    /// <summary>The material of each mesh draw, in order.</summary>
    public List<Material> DrawnMaterials { get; } = [];

    public string Description => "recording";

    public int ScreenWidth { get; set; } = 1280;

    public int ScreenHeight { get; set; } = 720;

    public bool SupportsRenderTargets => true;

    public bool InvertCulling { get; set; }

    public Rect? WindowViewport { get; set; }

    public void SetTarget(RenderTarget? target)
    {
        // The storage is made when a target is first drawn into.
        if (target != null) target.IsCreated = true;
        Calls.Add($"target {target?.Name ?? "window"}");
    }

    public void SetViewport(Rect pixels) { }

    public void Clear(bool color, bool depth, Color background) => Calls.Add($"clear {(color ? "colour " : "")}{(depth ? "depth" : "")}".Trim());

    public void SetView(in Matrix4x4 view, in Matrix4x4 projection, Vector3 eye) { }

    public void DrawMesh(Mesh mesh, Material material, int pass, in Matrix4x4 model, ReadOnlySpan<Matrix4x4> bones)
    {
        Calls.Add($"draw {mesh.Name} {material.Name} {pass}{(InvertCulling ? " inverted" : "")}");
        Draws.Add((mesh.Name, material.Name, model));
        DrawnMaterials.Add(material);
    }

    public void DrawFullscreen(Material material, int pass) => Calls.Add($"fullscreen {material.Name}");

    /// <summary>Whether the renderer may ask for <see cref="DrawFullscreenBehind"/>; off, as a device without it.</summary>
    public bool CanDrawBehind { get; set; }

    public void DrawFullscreenBehind(Material material, int pass) => Calls.Add($"behind {material.Name}");

    public void Blit(Texture source, RenderTarget? destination, Material? material = null, int pass = 0) =>
        Calls.Add($"blit {source.Name} -> {destination?.Name ?? "window"}{(material != null ? " with " + material.Name : "")}");

    public void CopyCurrent(RenderTarget destination) => Calls.Add($"copy -> {destination.Name}");

    /// <summary>Whether the device copies depth between targets; off, as a device without it.</summary>
    public bool CanCopyDepth { get; set; }

    public bool CopyDepth(RenderTarget source, RenderTarget destination)
    {
        if (!CanCopyDepth) return false;
        Calls.Add($"copy depth {source.Name} -> {destination.Name}");
        return true;
    }

    /// <summary>The rectangles of the copies of a part of a target's depth, in order.</summary>
    public List<Rect> CopiedParts { get; } = [];

    public bool CopyDepth(RenderTarget source, RenderTarget destination, Rect part)
    {
        if (!CanCopyDepth) return false;
        Calls.Add($"copy depth {source.Name} -> {destination.Name} in part");
        CopiedParts.Add(part);
        return true;
    }

    public void DrawCanvas(DrawList list, int firstBatch, int batchCount, in Matrix4x4 viewProjection) =>
        Calls.Add($"canvas {batchCount}");

    /// <summary>The names of the targets whose storage was given back, in order.</summary>
    public List<string> Released { get; } = [];

    public void ReleaseTarget(RenderTarget target)
    {
        target.IsCreated = false;
        Released.Add(target.Name);
    }

    public byte[] ReadPixels(RenderTarget? target) => [];

    /// <summary>The draw calls of meshes only, in order.</summary>
    public IEnumerable<string> MeshDraws => Calls.Where(c => c.StartsWith("draw ", StringComparison.Ordinal));
}
