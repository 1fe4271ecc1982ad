using System.Numerics;
using Hearth;
using Hearth.Graph;
using Hearth.Particles;
using Hearth.Rendering;
using Hearth.UI;

namespace Ostrel;

/// <summary>
/// The root of a UI effect template: keeps its particles the size they were made for on a screen narrower than the
/// UI's reference shape, where the canvas shrinks everything else.
/// </summary>
[Authored]
public class UIEffect : Behaviour
{
    public Renderer[] m_renderers = [];

    [NotAuthored] public Vector3[] m_originalScale = [];

    [NotAuthored] public Vector3 m_offsetScale = Vector3.One;

    public Renderer[] Renderers
    {
        get => m_renderers;
        set => m_renderers = value;
    }

    /// <summary>A per-use scale factor, taken at the first frame.</summary>
    public Vector3 OffsetScale
    {
        set => m_offsetScale = value;
    }

    protected override void OnCreate()
    {
        m_originalScale = new Vector3[m_renderers.Length];
        for (int i = 0; i < m_renderers.Length; i++)
            m_originalScale[i] = m_renderers[i].IsAlive() ? m_renderers[i].Transform.LocalScale : Vector3.One;
    }

    protected override void Start() => UpdateScale();

    public void UpdateScale()
    {
        var ui = UIManager.instance;
        CanvasScaling? scaler = ui.IsAlive() ? ui!.Canvas2DScaler : null;
        if (!scaler.IsAlive() || Screen.Height == 0 || scaler!.ReferenceResolution.Y == 0)
            return;
        float reference = scaler.ReferenceResolution.X / scaler.ReferenceResolution.Y;
        float screen = (float)Screen.Width / Screen.Height;
        float k = MathF.Min(reference, screen) / reference;
        for (int i = 0; i < m_renderers.Length && i < m_originalScale.Length; i++)
        {
            if (m_renderers[i] is ParticleSystemRenderer particles && particles.IsAlive())
                particles.Transform.LocalScale = m_originalScale[i] * k * m_offsetScale;
        }
    }
}
