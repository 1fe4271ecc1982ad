using System.Numerics;
using Hearth.UI.Drawing;

namespace Hearth.Rendering;

/// <summary>
/// The canvas UI's draw list: world batches inside their camera's picture (every camera's when they name none), the
/// canvases of a camera that draws into a texture inside that texture, the other screen batches over the window.
/// </summary>
public sealed partial class SceneRenderer
{
    private enum CanvasPass { Window, World, Picture }

    private void DrawScreenCanvas(IRenderDevice device, DrawList list)
    {
        var vp = CameraMath.OrthographicOffCenter(0, device.ScreenWidth, 0, device.ScreenHeight, -10000f, 10000f);
        DrawRuns(device, list, CanvasPass.Window, null, null, vp);
    }

    /// <summary>The camera canvases of a camera with a target texture, over its picture, in its pixels.</summary>
    private void DrawPictureCanvas(IRenderDevice device, Camera cam, RenderTarget? target, DrawList list, in Matrix4x4 view,
        in Matrix4x4 projection)
    {
        var r = cam.PixelRect;
        var vp = CameraMath.OrthographicOffCenter(r.X, r.XMax, r.Y, r.YMax, -10000f, 10000f);
        DrawRuns(device, list, CanvasPass.Picture, cam, target, vp);
        device.SetView(view, projection, cam.Transform.Position);
    }

    private void DrawWorldCanvas(IRenderDevice device, Camera cam, RenderTarget? target, DrawList list, in Matrix4x4 view,
        in Matrix4x4 projection)
    {
        var vp = view * projection;
        DrawRuns(device, list, CanvasPass.World, cam, target, vp);
        device.SetView(view, projection, cam.Transform.Position);
    }

    /// <summary>Draws consecutive batches of one space (and camera) together; hooks draw themselves in between.</summary>
    private void DrawRuns(IRenderDevice device, DrawList list, CanvasPass pass, Camera? cam, RenderTarget? target, in Matrix4x4 vp)
    {
        var batches = list.Batches.AsSpan();
        int runStart = -1;
        for (int i = 0; i <= batches.Length; i++)
        {
            bool inRun = i < batches.Length && batches[i].Hook == null && Belongs(batches[i], pass, cam);
            if (inRun)
            {
                if (runStart < 0) runStart = i;
                continue;
            }
            if (runStart >= 0)
            {
                device.DrawCanvas(list, runStart, i - runStart, vp);
                Stats.DrawCalls += i - runStart;
                if (pass == CanvasPass.Window)
                    Stats.WindowCanvasDrawCalls += i - runStart;
                runStart = -1;
            }
            if (i < batches.Length && batches[i].Hook is ICanvasRenderHook hook && Belongs(batches[i], pass, cam))
            {
                try
                {
                    hook.Render(device);
                }
                catch (Exception e)
                {
                    Log.Exception(e, "in a canvas element drawn by the renderer");
                }
                // The element may have drawn elsewhere: come back to the picture being drawn.
                device.SetTarget(target);
                if (cam != null && target == cam.TargetTexture) device.SetViewport(cam.PixelRect);
            }
        }
    }

    private static bool Belongs(in DrawBatch b, CanvasPass pass, Camera? cam) => pass switch
    {
        CanvasPass.Window => b.Space == DrawSpace.Screen && b.Camera is not { DrawsIntoTexture: true },
        CanvasPass.World => b.Space == DrawSpace.World && (b.Camera == null || ReferenceEquals(b.Camera, cam)),
        _ => b.Space == DrawSpace.Screen && ReferenceEquals(b.Camera, cam),
    };
}
