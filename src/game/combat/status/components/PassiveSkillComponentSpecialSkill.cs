using Hearth;

namespace Ostrel;

/// <summary>Switches one special-skill flag of the actor on or off for a while, and back at the end; duplicates are kept.</summary>
public class PassiveSkillComponentSpecialSkill : PassiveSkillComponentBase
{
    private readonly LivingObjectData.SpecialSkillType m_Skill;
    private readonly bool m_OnOff;

    public PassiveSkillComponentSpecialSkill(LivingObject parent, LivingObjectData.SpecialSkillType skill, bool onOff, float time_duration)
        : base(parent)
    {
        m_Skill = skill;
        m_OnOff = onOff;
        expireConditions.Add(new ExpireCondition_TimeOut(this, time_duration));
    }

    public override void OnInit()
    {
        OnInitConditions();
        Switch(m_OnOff);
    }

    public override void OnUpdate() => OnUpdateConditions();

    public override void OnDisposing()
    {
        OnDisposeConditions();
        Switch(!m_OnOff);
    }

    private void Switch(bool on)
    {
        if (Data is not { } data)
            return;
        if (on)
            data.SpecialSkill.Lock(m_Skill);
        else
            data.SpecialSkill.Unlock(m_Skill);
    }
}
