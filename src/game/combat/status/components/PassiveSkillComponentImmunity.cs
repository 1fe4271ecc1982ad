using Hearth;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>
/// An immunity built from a buff row: hits from the immune kinds of attacker do nothing while it lasts, its effect
/// shows on the holder, and it ends early once the holder deals damage to a target of the cancelling kinds.
/// </summary>
public class PassiveSkillComponentImmunity : PassiveSkillComponentBase
{
    private readonly int m_Index;
    private string m_EffectName;
    private GameObjectRequest? request;

    public PassiveSkillComponentImmunity(LivingObject parent, float time_duration, BuffData buffData, UserTypes immuneType, UserTypes cancelType)
        : base(parent)
    {
        IconName = buffData.Icon;
        m_EffectName = buffData.Effect;
        m_Index = buffData.Index;
        ImmuneType = immuneType;
        CancelType = cancelType;
        expireConditions.Add(new ExpireCondition_TimeOut(this, time_duration));
        expireConditions.Add(new ExpireCondition_OnAttack(this, cancelType));
    }

    public UserTypes ImmuneType { get; set; }

    public UserTypes CancelType { get; set; }

    public override bool AllowDuplicate => false;

    /// <summary>Whether the holder is immune to an attacker of that kind.</summary>
    public bool CanAttack(UserTypes userType) => (userType & ImmuneType) > 0;

    /// <summary>Swaps the shown effect for another of a different name.</summary>
    public void ChangeEffect(string effectName)
    {
        if (effectName == m_EffectName)
            return;
        RemoveEffect();
        m_EffectName = effectName;
        StartEffect();
    }

    /// <summary>The newer immunity's kinds, effect and time; the attack condition keeps the mask it was built with.</summary>
    public override void AddValues(PassiveSkillComponentBase other)
    {
        if (other is not PassiveSkillComponentImmunity newer)
            return;
        ImmuneType = newer.ImmuneType;
        CancelType = newer.CancelType;
        ChangeEffect(newer.m_EffectName);
        RemainTime = newer.RemainTime;
    }

    public override void OnInit()
    {
        OnInitConditions();
        StartEffect();
    }

    public override void OnUpdate() => OnUpdateConditions();

    public override void OnDisposing()
    {
        RemoveEffect();
        if (Parent.IsAlive())
            CustomPacket.Send_ActorRemoveBuff(Parent.ActorID, m_Index);
        OnDisposeConditions();
    }

    private void StartEffect()
    {
        if (!Parent.IsAlive() || string.IsNullOrEmpty(m_EffectName))
            return;
        request = EffectManager.CreateEffectAsync(m_EffectName, Parent, Parent.Transform, true, false, true, null, LOAD_PRIORITY.IMMEDIATELY);
    }

    private void RemoveEffect()
    {
        if (request is not null)
            EffectManager.RemoveUsing(request);
        request = null;
    }
}
