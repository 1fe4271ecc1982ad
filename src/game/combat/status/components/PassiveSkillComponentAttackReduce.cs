using Hearth;

namespace Ostrel;

/// <summary>Holds the attack modifier at minus the given share of the current attack for a while, then clears it.</summary>
public class PassiveSkillComponentAttackReduce : PassiveSkillComponentBase
{
    private float m_Time;
    private readonly float m_reduceRadio;

    public PassiveSkillComponentAttackReduce(LivingObject parent, float time_duration, float reduce_radio)
        : base(parent)
    {
        m_Time = time_duration;
        m_reduceRadio = reduce_radio;
    }

    public override bool AllowDuplicate => false;

    public override void OnInit() => SetModifier(StatusData.StatusTypes.Attack, -(CurrentOf(StatusData.StatusTypes.Attack) * m_reduceRadio));

    public override void OnUpdate()
    {
        m_Time -= Time.DeltaTime;
        if (m_Time <= 0f)
            IsExpired = true;
    }

    public override void OnDisposing() => SetModifier(StatusData.StatusTypes.Attack, 0f);
}
