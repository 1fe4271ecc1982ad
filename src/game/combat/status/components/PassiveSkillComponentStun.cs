using Hearth;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The timed control of a stun: the actor can neither move nor act, and stands stunned until it ends, then idles; a repeated one restarts the countdown at its own duration.</summary>
public class PassiveSkillComponentStun : PassiveSkillComponentBase
{
    public PassiveSkillComponentStun(LivingObject parent, float time_duration)
        : base(parent) => expireConditions.Add(new ExpireCondition_TimeOut(this, time_duration));

    public override bool AllowDuplicate => false;

    public override void AddValues(PassiveSkillComponentBase other) => RemainTime = other.RemainTime;

    public override void OnInit()
    {
        OnInitConditions();
        Data?.ActionLock.Lock(LivingObjectData.ActionLockType.Stun);
        Data?.MoveLock.Lock(LivingObjectData.MoveLockType.Stun);
        var ai = Controllers?.NController;
        if (ai.IsAlive())
            ai.SetActionCancelable(true);
        SetAiState(AIStateTypes.Stun);
    }

    public override void OnUpdate() => OnUpdateConditions();

    public override void OnDisposing()
    {
        OnDisposeConditions();
        SetAiState(AIStateTypes.Idle);
        Data?.ActionLock.Unlock(LivingObjectData.ActionLockType.Stun);
        Data?.MoveLock.Unlock(LivingObjectData.MoveLockType.Stun);
    }
}
