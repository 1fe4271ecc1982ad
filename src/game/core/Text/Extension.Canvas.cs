using Hearth;
using Hearth.UI;
using Hearth.UI.Drawing;

namespace Ostrel;

public static partial class Extension
{
    /// <summary>
    /// The rectangle's centre (from the bottom-left of the screen) and size, rescaled from the canvas's pixels to a
    /// screen of the given size.
    /// </summary>
    public static Rect GetScreenRect(this RectTransform value, Canvas canvas, float screenWidth, float screenHeight)
    {
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        value.GetWorldCorners(corners);
        IUICamera? camera = canvas.RenderMode is RenderMode.ScreenSpaceCamera or RenderMode.WorldSpace ? canvas.WorldCamera : null;
        System.Numerics.Vector3 p0 = UIGeometry.WorldToScreenPoint(camera, corners[1]);
        System.Numerics.Vector3 p1 = UIGeometry.WorldToScreenPoint(camera, corners[3]);
        Rect pixels = PixelRect(canvas);
        int W = (int)pixels.Width;
        int H = (int)pixels.Height;
        p0.Y = H - p0.Y;
        p1.Y = H - p1.Y;
        var r = new Rect(p0.X, p0.Y, p1.X - p0.X, p1.Y - p0.Y);
        float w = r.Width, h = r.Height;
        float sx = W / screenWidth, sy = H / screenHeight;
        return new Rect((r.X + w * 0.5f) / sx, (H - r.Y - h * 0.5f) / sy, w / sx, h / sy);
    }

    /// <summary>The canvas's extent in window pixels: its rectangle at the scale it is drawn with.</summary>
    private static Rect PixelRect(Canvas canvas)
    {
        Rect rect = canvas.RectTransform.Rect;
        float scale = canvas.RootCanvas.RenderMode == RenderMode.WorldSpace ? 1 : canvas.RootCanvas.ScaleFactor;
        return new Rect(0, 0, rect.Width * scale, rect.Height * scale);
    }
}
