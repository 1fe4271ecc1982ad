using System.Numerics;
using Hearth;
using Hearth.Rendering;

namespace Ostrel;

/// <summary>
/// Tells its listener when the model comes into the camera's view and leaves it. A model nearer the camera than
/// <see cref="skipDistance"/>, or one whose more detailed level is showing, is not reported visible.
/// </summary>
public class VisibleController : Behaviour, IVisibilityHandler
{
    public const float DEFAULT_SKIP_DISTANCE = 35f;

    public float skipDistance = DEFAULT_SKIP_DISTANCE;
    public IVisibleListner? listner;
    public Renderer[] otherLodRnderers = [];
    public bool visible;

    /// <summary>The layer whose cull distance on the main camera bounds <see cref="skipDistance"/>.</summary>
    public const int CULL_DISTANCE_LAYER = 10;

    /// <summary>Takes the listener and the renderers; a nearer cull distance of the main camera lowers the skip distance.</summary>
    public void Initialize(IVisibleListner? listner, Renderer[] otherLodRnderers)
    {
        this.listner = listner;
        this.otherLodRnderers = otherLodRnderers;
        var camera = Camera.Main;
        if (!camera.IsAlive())
            return;
        float cullDistance = camera.LayerCullDistances[CULL_DISTANCE_LAYER];
        if (cullDistance != 0 && cullDistance < skipDistance)
            skipDistance = cullDistance;
    }

    public void OnBecameInvisible()
    {
        listner?.OnInvisible();
        visible = false;
    }

    public void OnBecameVisible() => BecameVisible();

    /// <summary>Reports the model visible unless it already is, the camera is too near, or a more detailed level shows.</summary>
    public void BecameVisible()
    {
        if (visible)
            return;
        var camera = Camera.Main;
        if (camera.IsAlive() && Vector3.Distance(camera.Transform.Position, Transform.Position) < skipDistance)
            return;
        for (int i = 0; i < otherLodRnderers.Length - 1; i++)
            if (otherLodRnderers[i].IsAlive() && otherLodRnderers[i].IsVisible)
                return;
        listner?.OnVisible();
        visible = true;
    }
}
