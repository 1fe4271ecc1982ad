using Hearth;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The timed control of a hold: the actor cannot move; a repeated one restarts the countdown at its own duration.</summary>
public class PassiveSkillComponentHold : PassiveSkillComponentBase
{
    public PassiveSkillComponentHold(LivingObject parent, float time_duration)
        : base(parent) => expireConditions.Add(new ExpireCondition_TimeOut(this, time_duration));

    public override bool AllowDuplicate => false;

    public override void AddValues(PassiveSkillComponentBase other) => RemainTime = other.RemainTime;

    public override void OnInit()
    {
        OnInitConditions();
        Data?.MoveLock.Lock(LivingObjectData.MoveLockType.Hold);
        SetAiState(AIStateTypes.Idle);
    }

    public override void OnUpdate() => OnUpdateConditions();

    public override void OnDisposing()
    {
        OnDisposeConditions();
        Data?.MoveLock.Unlock(LivingObjectData.MoveLockType.Hold);
    }
}
