using System.Numerics;
using Hearth;
using Hearth.Graph;
using Hearth.Tweening;

namespace Ostrel;

/// <summary>One fading random shake of an object's rotation each time it is enabled; the turns add up until the end resets them.</summary>
[Authored]
public class ShakerRotation : Behaviour
{
    /// <summary>Degrees per axis; z is not used.</summary>
    public Vector3 m_amount;

    public float m_time;

    protected override void OnEnable()
    {
        var target = Transform;
        target.DOShakeRotationSimple(m_time, m_amount).OnComplete(() =>
        {
            if (target.IsAlive())
                target.Rotation = Quaternion.Identity;
        }).SetTarget(this);
    }

    protected override void OnDisable() => Tweens.Kill(this, complete: true);
}
