/*
 * Works out a moving number only when it is read. Run stores both ends and restarts the clock;
 * CurrentValue then turns the elapsed time into a share of RunningTime and eases between the ends.
 * In Auto mode the read takes the elapsed time from the game clock, while in Manual mode it grows
 * only through Update.
 */
using Hearth;
using Hearth.Tweening;

namespace Ostrel;

/// <summary>An eased count from one number to another, on game time or on time the owner feeds it.</summary>
public class NumberCounter
{
    public enum UpdateTypes
    {
        Auto = 0,
        Manual = 1,
    }

    private UpdateTypes m_updateType = UpdateTypes.Auto;
    private Ease m_easeType = Ease.Linear;
    private float m_runningTime = 3;
    private float m_currentTime;
    private float m_initialTime;

    public float SourceValue { get; set; }

    public float DestinationValue { get; set; }

    public UpdateTypes UpdateType
    {
        get => m_updateType;
        set => m_updateType = value;
    }

    public Ease EaseTypes
    {
        get => m_easeType;
        set => m_easeType = value;
    }

    public float RunningTime
    {
        get => m_runningTime;
        set => m_runningTime = value;
    }

    public void Run(float sourceValue, float destinationValue)
    {
        SourceValue = sourceValue;
        DestinationValue = destinationValue;
        m_currentTime = 0;
        m_initialTime = Time.GameTime;
    }

    public void Update(float deltaTime)
    {
        if (m_updateType == UpdateTypes.Manual)
            m_currentTime += deltaTime;
    }

    public float CurrentValue
    {
        get
        {
            if (m_updateType == UpdateTypes.Auto)
                m_currentTime = Time.GameTime - m_initialTime;
            // A running time of zero or less gives an infinite share, so the destination is
            // returned without a division by zero. With 3 seconds, a read at 1.5 eases k = 0.5.
            float k = m_runningTime > 0 ? m_currentTime / m_runningTime : float.PositiveInfinity;
            if (k > 1)
                return DestinationValue;
            return SourceValue + (DestinationValue - SourceValue) * EaseMath.Evaluate(m_easeType, k);
        }
    }
}
