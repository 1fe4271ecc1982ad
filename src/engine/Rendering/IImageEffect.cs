namespace Hearth.Rendering;

/// <summary>
/// A component on a camera's object that changes the finished picture. Effects run in component order; each reads
/// <paramref name="source"/> and must write <paramref name="destination"/> (none means the window), usually with
/// <see cref="Graphics.Blit(Texture, RenderTarget?, Material?, int)"/>.
/// </summary>
public interface IImageEffect
{
    void OnRenderImage(RenderTarget source, RenderTarget? destination);
}
