/*
 * Moves a RectTransform from m_From to m_To at Start, on demand, or when a property changes an end
 * point. Writing the fields directly does not replay it.
 */
using System.Numerics;
using Hearth;
using Hearth.Graph;
using Hearth.Tweening;
using Hearth.UI;

namespace Ostrel;

/// <summary>Slides an element between two anchored positions; a changed end point replays the slide.</summary>
[Authored]
public class TweenPosition : UITween
{
    public Vector3 m_From;
    public Vector3 m_To;
    public RectTransform? m_refRectTrm;

    public Vector3 from
    {
        get => m_From;
        set
        {
            // An equal value leaves a running slide alone.
            if (m_From == value)
                return;
            m_From = value;
            Play();
        }
    }

    public Vector3 to
    {
        get => m_To;
        set
        {
            if (m_To == value)
                return;
            m_To = value;
            Play();
        }
    }

    protected override void Start() => Play();

    public void ResetPosition() => Play();

    public void Play()
    {
        if (!m_refRectTrm.IsAlive())
            return;
        Tweens.Kill(m_refRectTrm);
        // Sets only X and Y; depth starts from its current value and is tweened to m_To.Z.
        m_refRectTrm.AnchoredPosition = new Vector2(m_From.X, m_From.Y);
        Shape(m_refRectTrm.DOAnchorPos3D(m_To, m_durationTime), m_refRectTrm);
    }
}
