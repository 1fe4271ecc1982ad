namespace Hearth;

/// <summary>
/// An engine texture handle. The renderer uploads it by <see cref="Id"/> and re-uploads when <see cref="Version"/>
/// changes; kinds that live only on the GPU (render targets) derive from it in the renderer.
/// </summary>
public abstract class Texture
{
    private static int s_nextId;

    protected Texture(int width, int height)
    {
        Id = Interlocked.Increment(ref s_nextId);
        Width = width;
        Height = height;
    }

    /// <summary>Unique for the run; 0 is never used, so a batch with texture id 0 draws untextured white.</summary>
    public int Id { get; }

    public int Width { get; protected set; }

    public int Height { get; protected set; }

    /// <summary>Bumped whenever the pixels change.</summary>
    public int Version { get; protected set; }

    public bool Bilinear { get; set; } = true;

    public string Name { get; set; } = "";
}
