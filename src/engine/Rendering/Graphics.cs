namespace Hearth.Rendering;

/// <summary>Drawing outside the scene's own order: blits for image effects, and the screen the cameras draw into.</summary>
public static class Graphics
{
    /// <summary>The host's drawing device when it can draw; none when headless.</summary>
    public static IRenderDevice? Device => Engine.Host?.Graphics as IRenderDevice;

    public static int ScreenWidth => Device?.ScreenWidth ?? Engine.Host?.ScreenWidth ?? 1280;

    public static int ScreenHeight => Device?.ScreenHeight ?? Engine.Host?.ScreenHeight ?? 720;

    /// <summary>Copies a texture into a target (the window for none), through a material pass when given.</summary>
    public static void Blit(Texture source, RenderTarget? destination, Material? material = null, int pass = 0) =>
        Device?.Blit(source, destination, material, pass);

    public static void Blit(Texture source, RenderTarget? destination, Material material) => Blit(source, destination, material, 0);
}
