using System.Collections;
using System.Numerics;
using Hearth;
using Hearth.Graph;
using Hearth.Tweening;

namespace Ostrel;

/// <summary>
/// A jitter: every <see cref="m_frequency"/> seconds the object eases to a new random offset around where it started,
/// for <see cref="m_time"/> seconds in all, the last move going back to the start.
/// </summary>
[Authored]
public abstract class Noiser : Behaviour
{
    /// <summary>Full width of the offset per axis; offsets lie within half of it each way.</summary>
    public Vector3 m_amount;

    public float m_time;

    /// <summary>Seconds between new offsets.</summary>
    public float m_frequency;

    public Ease m_easeType = Ease.Linear;

    protected abstract Vector3 Read();

    protected abstract Tween MoveTo(Vector3 destination, float time);

    protected override void OnEnable() => StartTask(CO_Noise());

    /// <summary>Stops the noise and its own moves; tweens of other objects run on.</summary>
    protected override void OnDisable()
    {
        Tweens.Kill(this);
        StopAllTasks();
    }

    /// <summary>
    /// Moves until the time is used up. An interval of 0 moves every frame, each frame's time counting against the
    /// total, so that such a noiser still comes to rest where it started.
    /// </summary>
    private IEnumerator CO_Noise()
    {
        Vector3 start = Read();
        float remaining = m_time;
        while (remaining > 0f)
        {
            bool everyFrame = m_frequency <= 0f;
            float interval = everyFrame ? Time.DeltaTime : m_frequency;
            float step;
            Vector3 destination;
            if (remaining - interval <= 0f)
            {
                step = remaining;
                destination = start;
            }
            else
            {
                step = interval;
                destination = start + new Vector3(Half(m_amount.X), Half(m_amount.Y), Half(m_amount.Z));
            }
            MoveTo(destination, step).SetEase(m_easeType).SetTarget(this);
            if (everyFrame)
            {
                yield return null;
                remaining -= Time.DeltaTime;
            }
            else
            {
                remaining -= m_frequency;
                yield return new WaitSeconds(m_frequency);
            }
        }
    }

    private static float Half(float width) => Hearth.Random.Range(-0.5f * width, 0.5f * width);
}

/// <summary>Jitters the local position.</summary>
[Authored]
public class NoiserPosition : Noiser
{
    protected override Vector3 Read() => Transform.LocalPosition;

    protected override Tween MoveTo(Vector3 destination, float time) => Transform.DOLocalMove(destination, time);
}

/// <summary>Jitters the local Euler angles, in degrees.</summary>
[Authored]
public class NoiserRotation : Noiser
{
    protected override Vector3 Read() => Transform.LocalEulerAngles;

    protected override Tween MoveTo(Vector3 destination, float time) => Transform.DOLocalRotate(destination, time);
}
