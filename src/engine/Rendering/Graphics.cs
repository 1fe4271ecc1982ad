namespace Hearth.Rendering;

/// <summary>Drawing outside the scene's own order: blits for image effects, and the screen the cameras draw into.</summary>
public static class Graphics
{
    /// <summary>The host's drawing device when it can draw; none when headless.</summary>
    public static IRenderDevice? Device => Engine.Host?.Graphics as IRenderDevice;

    public static int ScreenWidth => Device?.ScreenWidth ?? Engine.Host?.ScreenWidth ?? 1280;

    public static int ScreenHeight => Device?.ScreenHeight ?? Engine.Host?.ScreenHeight ?? 720;

    /// <summary>Whether full-screen passes over render targets can run: there is a device that makes targets.</summary>
    public static bool SupportsImageEffects => Device?.SupportsRenderTargets ?? false;

    /// <summary>Whether targets of that colour storage (or, for <see cref="RenderTargetFormat.Depth"/>, sampled depth) can be made.</summary>
    public static bool SupportsFormat(RenderTargetFormat format) => Device?.SupportsFormat(format) ?? false;

    /// <summary>
    /// Draws one material pass over the whole of a target (the window for none) with no source picture bound, so a
    /// pass may add to what the target already holds (see <see cref="ShaderPass.AlphaOnly"/>).
    /// </summary>
    public static void Draw(RenderTarget? destination, Material material, int pass = 0)
    {
        var device = Device;
        if (device == null) return;
        device.SetTarget(destination);
        device.DrawFullscreen(material, pass);
    }

    /// <summary>Copies a texture into a target (the window for none), through a material pass when given.</summary>
    public static void Blit(Texture source, RenderTarget? destination, Material? material = null, int pass = 0) =>
        Device?.Blit(source, destination, material, pass);

    public static void Blit(Texture source, RenderTarget? destination, Material material) => Blit(source, destination, material, 0);
}
