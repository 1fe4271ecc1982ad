using System.Numerics;
using Hearth;
using Hearth.Rendering;
using Hearth.UI.Drawing;

namespace Ostrel.Tests.Render.Camera;

/// <summary>
/// A drawing device that draws nothing, so that renderers in a camera's view count as seen. It writes down the
/// full-screen passes it is asked for, and can be told to lack target formats.
/// </summary>
internal sealed class VisibleDevice : IRenderDevice
{
    public string Description => "visible";

    public int ScreenWidth { get; set; } = 1280;

    public int ScreenHeight { get; set; } = 720;

    public bool SupportsRenderTargets => true;

    /// <summary>"source -> destination pass N", one a blit or a pass drawn onto a target.</summary>
    public List<string> Passes { get; } = [];

    public HashSet<RenderTargetFormat> Unsupported { get; } = [];

    private RenderTarget? m_target;

    public bool SupportsFormat(RenderTargetFormat format) => !Unsupported.Contains(format);

    public bool InvertCulling { get; set; }

    public Rect? WindowViewport { get; set; }

    public void SetTarget(RenderTarget? target) => m_target = target;

    public void SetViewport(Rect pixels) { }

    public void Clear(bool color, bool depth, Color background) { }

    public void SetView(in Matrix4x4 view, in Matrix4x4 projection, Vector3 eye) { }

    public void DrawMesh(Mesh mesh, Material material, int pass, in Matrix4x4 model, ReadOnlySpan<Matrix4x4> bones) { }

    public void DrawFullscreen(Material material, int pass) => Passes.Add($"onto {(m_target == null ? "window" : Describe(m_target))} pass {pass}");

    public void Blit(Texture source, RenderTarget? destination, Material? material = null, int pass = 0) =>
        Passes.Add($"{Describe(source)} -> {(destination == null ? "window" : Describe(destination))} pass {pass}");

    // Pooled targets share one name: they are told apart by size.
    private static string Describe(Texture t) => t.Name is "" or "Temporary" ? $"{t.Width}x{t.Height}" : t.Name;

    public void CopyCurrent(RenderTarget destination) { }

    public void DrawCanvas(DrawList list, int firstBatch, int batchCount, in Matrix4x4 viewProjection) { }

    public void ReleaseTarget(RenderTarget target) { }

    public byte[] ReadPixels(RenderTarget? target) => [];
}
