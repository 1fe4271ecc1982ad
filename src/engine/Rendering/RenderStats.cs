namespace Hearth.Rendering;

/// <summary>What the last frame drew.</summary>
public sealed class RenderStats
{
    public int Cameras { get; internal set; }

    public int DrawCalls { get; internal set; }

    /// <summary>The draw calls of the canvas batches laid over the window (the screen's UI), a part of <see cref="DrawCalls"/>.</summary>
    public int WindowCanvasDrawCalls { get; internal set; }

    public int Triangles { get; internal set; }

    public int VisibleRenderers { get; internal set; }

    public int ShadowCasters { get; internal set; }

    internal void Clear()
    {
        Cameras = DrawCalls = WindowCanvasDrawCalls = Triangles = VisibleRenderers = ShadowCasters = 0;
    }
}
