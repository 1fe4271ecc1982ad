/*
 * Multiplies the object's scale by the screen's aspect ratio over the reference one each time it
 * is enabled.
 */
using System.Numerics;
using Hearth;
using Hearth.Graph;

namespace Ostrel;

/// <summary>Scales its object by how much wider than the reference resolution the screen is.</summary>
[Authored]
public class ScaleByCanvasScaler : Behaviour
{
    /// <summary>
    /// Taken once on creation, so repeated enabling starts from the same scale instead of
    /// compounding.
    /// </summary>
    private Vector3 originalScale;
    private float canvasAspect;

    protected override void OnCreate() => originalScale = Transform.LocalScale;

    protected override void OnEnable()
    {
        UIManager? manager = UIManager.instance;
        if (!manager.IsAlive() || !manager.Canvas2DScaler.IsAlive() || Screen.Height == 0)
            return;
        Vector2 reference = manager.Canvas2DScaler.ReferenceResolution;
        canvasAspect = reference.X / reference.Y;
        // With a 1920x1080 reference and a 2400x1080 screen, 2.222 / 1.778 gives a scale of 1.25.
        Transform.LocalScale = originalScale * ((float)Screen.Width / Screen.Height / canvasAspect);
    }
}
