using Hearth;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The timed control of a silence of skills; a repeated one restarts the countdown at its own duration.</summary>
public class PassiveSkillComponentSkillSilence : PassiveSkillComponentBase
{
    public PassiveSkillComponentSkillSilence(LivingObject parent, float time_duration)
        : base(parent) => expireConditions.Add(new ExpireCondition_TimeOut(this, time_duration));

    public override bool AllowDuplicate => false;

    public override void AddValues(PassiveSkillComponentBase other) => RemainTime = other.RemainTime;

    public override void OnInit()
    {
        OnInitConditions();
        Data?.SkillLock.Lock(LivingObjectData.SkillLockType.Silence);
    }

    public override void OnUpdate() => OnUpdateConditions();

    public override void OnDisposing()
    {
        OnDisposeConditions();
        Data?.SkillLock.Unlock(LivingObjectData.SkillLockType.Silence);
    }
}
