using Hearth;

namespace Ostrel;

/// <summary>
/// A stat component: it moves one modifier stat by its amount while it is in the collection and counts its own
/// duration down; only the speed components treat a duration of exactly 0 as lasting until removed.
/// </summary>
public abstract class PassiveSkillComponentTimedStat : PassiveSkillComponentBase
{
    private readonly StatusData.StatusTypes m_Stat;
    private readonly bool m_Infinite;
    protected float m_Time;
    protected readonly float m_Value;

    /// <param name="sign">+1 to raise the stat by the amount, −1 to lower it.</param>
    protected PassiveSkillComponentTimedStat(LivingObject parent, StatusData.StatusTypes stat, float sign, float time_duration, float value,
        bool zeroLastsUntilRemoved)
        : base(parent)
    {
        m_Stat = stat;
        m_Time = time_duration;
        m_Value = sign * value;
        m_Infinite = zeroLastsUntilRemoved && time_duration == 0f;
    }

    public override void OnInit() => AddModifier(m_Stat, m_Value);

    public override void OnUpdate()
    {
        if (m_Infinite)
            return;
        m_Time -= Time.DeltaTime;
        if (m_Time <= 0f)
            IsExpired = true;
    }

    public override void OnDisposing() => AddModifier(m_Stat, -m_Value);
}
