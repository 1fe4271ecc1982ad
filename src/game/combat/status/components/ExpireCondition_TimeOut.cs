using Hearth;

namespace Ostrel;

/// <summary>Ends its component once the frame times summed since it was added reach the duration.</summary>
public class ExpireCondition_TimeOut : ExpireCondition
{
    public ExpireCondition_TimeOut(PassiveSkillComponentBase owner, float time)
        : base(owner)
    {
        Param = time;
        owner.RemainTime = time;
    }

    public override void Update()
    {
        Owner.RemainTime -= Time.DeltaTime;
        if (Owner.RemainTime > 0f)
            return;
        Owner.RemainTime = 0f;
        Owner.IsExpired = true;
    }
}
