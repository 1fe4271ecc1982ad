using System.Numerics;
using Hearth;
using Hearth.Graph;
using Hearth.Tweening;
using Hearth.UI;

namespace Ostrel;

/// <summary>One fading random shake of a UI element's anchored position each time it is enabled; z is not used.</summary>
[Authored]
public class ShakerPosition : Behaviour
{
    public Vector3 m_amount;

    public float m_time;

    /// <summary>Used at the next enabling.</summary>
    public void SetShakerInfo(Vector3 amount, float time)
    {
        m_amount = amount;
        m_time = time;
    }

    protected override void OnEnable()
    {
        if (Transform is not RectTransform rect)
            return;
        rect.DOShakePositionSimple(m_time, m_amount).OnComplete(() =>
        {
            if (rect.IsAlive())
                rect.AnchoredPosition = Vector2.Zero;
        }).SetTarget(this);
    }

    protected override void OnDisable() => Tweens.Kill(this, complete: true);
}
