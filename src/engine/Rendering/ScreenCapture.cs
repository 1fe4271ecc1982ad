using SkiaSharp;

namespace Hearth.Rendering;

/// <summary>
/// Saves what the window shows as a PNG. A request is taken at the end of the frame's drawing, before the picture is
/// shown, so the file holds exactly that frame.
/// </summary>
public static class ScreenCapture
{
    private static readonly List<string> s_pending = [];

    public static void CaptureScreenshot(string path)
    {
        lock (s_pending) s_pending.Add(path);
    }

    public static bool HasPending
    {
        get
        {
            lock (s_pending) return s_pending.Count > 0;
        }
    }

    /// <summary>The window's pixels now, rows from the bottom; valid inside the Draw and end-of-frame phases.</summary>
    public static CpuTexture? CaptureScreenshotAsTexture()
    {
        var device = Graphics.Device;
        if (device == null || device.ScreenWidth <= 0 || device.ScreenHeight <= 0) return null;
        return new CpuTexture(device.ScreenWidth, device.ScreenHeight, device.ReadPixels(null));
    }

    /// <summary>A render target's pixels, rows from the bottom; none when nothing can be drawn.</summary>
    public static CpuTexture? CaptureTarget(RenderTarget target)
    {
        var device = Graphics.Device;
        return device == null ? null : new CpuTexture(target.Width, target.Height, device.ReadPixels(target));
    }

    internal static void TakePending()
    {
        string[] paths;
        lock (s_pending)
        {
            if (s_pending.Count == 0) return;
            paths = [.. s_pending];
            s_pending.Clear();
        }
        var shot = CaptureScreenshotAsTexture();
        if (shot == null)
        {
            Log.Warning($"No screenshot for {string.Join(", ", paths)}: nothing is drawn (no window, or it is minimised).");
            return;
        }
        foreach (var path in paths) WritePng(shot, path);
    }

    /// <summary>Writes a texture (rows from the bottom) as a PNG file, top row first as images are read.</summary>
    public static void WritePng(CpuTexture texture, string path)
    {
        int w = texture.Width, h = texture.Height;
        var src = texture.ReadPixels();
        using var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        var dst = bitmap.GetPixelSpan();
        unsafe
        {
            fixed (byte* d = dst)
            {
                var span = new Span<byte>(d, dst.Length);
                for (int y = 0; y < h; y++) src.Slice(y * w * 4, w * 4).CopyTo(span.Slice((h - 1 - y) * w * 4, w * 4));
            }
        }
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        png.SaveTo(file);
    }

    internal static void Reset()
    {
        lock (s_pending) s_pending.Clear();
    }
}
