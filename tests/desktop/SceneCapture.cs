/*
 * Gives the picture tests a fresh engine and pixels to inspect. Restart comes first, then the
 * scene is built, then Frame draws it.
 */
using Hearth.Rendering;

namespace Hearth.Desktop.Tests;

/// <summary>Runs engine frames in the test window and reads the window's pixels before they are shown.</summary>
internal static class SceneCapture
{
    public static void Restart(DesktopHost host)
    {
        Engine.Reset();
        Engine.Start(host);
    }

    /// <summary>
    /// Pixels are read before EndFrame presents the picture. Each frame is read but only the last
    /// is returned, so frames must be at least 1.
    /// </summary>
    public static Pixels Frame(DesktopHost host, int frames = 1)
    {
        Pixels? last = null;
        for (int i = 0; i < frames; i++)
        {
            host.Window.BeginFrame();
            Engine.Frame();
            var device = host.Window.Device;
            last = new Pixels(device.ReadPixels(null), device.ScreenWidth, device.ScreenHeight);
            host.Window.EndFrame();
        }
        return last!;
    }

    public static Pixels Target(DesktopHost host, RenderTarget target) =>
        new(host.Window.Device.ReadPixels(target), target.Width, target.Height);

    /// <summary>
    /// Weighted brightness from 0 to 255; alpha is ignored.
    /// </summary>
    public static float Luma(Color32 c) => 0.299f * c.R + 0.587f * c.G + 0.114f * c.B;
}
