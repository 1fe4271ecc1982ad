using System.Numerics;
using Hearth;
using Hearth.Graph;
using Hearth.Tweening;
using Hearth.UI;

namespace Ostrel;

/// <summary>
/// A single tween of an element's rectangle between two vectors, played each time it is enabled when
/// <see cref="PlayOnEnable"/> is set, else once on its first frame, and on demand.
/// </summary>
[Authored]
public abstract class RectTween : UITween
{
    public Vector3 from;
    public Vector3 to;
    public bool PlayOnEnable;
    public RectTransform? m_refRectTrm;

    protected override void OnEnable()
    {
        if (PlayOnEnable)
            Play();
    }

    protected override void Start()
    {
        if (!PlayOnEnable)
            Play();
    }

    public void Play()
    {
        if (!m_refRectTrm.IsAlive())
            return;
        Tweens.Kill(m_refRectTrm);
        Shape(Begin(m_refRectTrm), m_refRectTrm);
    }

    /// <summary>Sets the start value at once and returns the tween to the end value.</summary>
    protected abstract Tween Begin(RectTransform target);
}
