using Hearth;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The timed control of a silence of basic attacks; a repeated one restarts the countdown at its own duration.</summary>
public class PassiveSkillComponentAttackSilence : PassiveSkillComponentBase
{
    public PassiveSkillComponentAttackSilence(LivingObject parent, float time_duration)
        : base(parent) => expireConditions.Add(new ExpireCondition_TimeOut(this, time_duration));

    public override bool AllowDuplicate => false;

    public override void AddValues(PassiveSkillComponentBase other) => RemainTime = other.RemainTime;

    public override void OnInit()
    {
        OnInitConditions();
        Data?.AttackLock.Lock(LivingObjectData.AttackLockType.Silence);
    }

    public override void OnUpdate() => OnUpdateConditions();

    public override void OnDisposing()
    {
        OnDisposeConditions();
        Data?.AttackLock.Unlock(LivingObjectData.AttackLockType.Silence);
    }
}
