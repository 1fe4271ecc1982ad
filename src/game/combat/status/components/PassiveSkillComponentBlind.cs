using Hearth;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>The timed control of a blindness: the actor's attacks cannot hit; a repeated one restarts the countdown at its own duration.</summary>
public class PassiveSkillComponentBlind : PassiveSkillComponentBase
{
    public PassiveSkillComponentBlind(LivingObject parent, float time_duration)
        : base(parent) => expireConditions.Add(new ExpireCondition_TimeOut(this, time_duration));

    public override bool AllowDuplicate => false;

    public override void AddValues(PassiveSkillComponentBase other) => RemainTime = other.RemainTime;

    public override void OnInit()
    {
        OnInitConditions();
        Data?.ZeroAccuracy.Lock(LivingObjectData.ZeroAccuracyType.Blind);
    }

    public override void OnUpdate() => OnUpdateConditions();

    public override void OnDisposing()
    {
        OnDisposeConditions();
        Data?.ZeroAccuracy.Unlock(LivingObjectData.ZeroAccuracyType.Blind);
    }
}
