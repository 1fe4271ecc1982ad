/*
 * Sets the animation base speed when an attack or skill state begins and puts it back to 1 when
 * that state closes. Both hooks write the same value, so the last call wins: a closing must come
 * before the next beginning.
 */
using Hearth;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>Plays attacks and skills faster by the actor's attack speed.</summary>
public class PassiveSkill_SkillSpeed : PassiveSkillBase
{
    public override bool HasDoBeginState => true;

    public override bool HasDoClosingState => true;

    /// <summary>Attack through Skill04.</summary>
    public static bool IsSkillState(AIStateTypes state) => state is >= AIStateTypes.Attack and <= AIStateTypes.Skill04;

    public override void DoBeginState(LivingObject parent, AIStateTypes beginState)
    {
        if (!IsSkillState(beginState) || parent.LivingData?.StatusCurrent is not { } current)
            return;
        // A missing stat counts as 0, giving normal speed; a ratio of 0.3 plays at 1.3.
        float ratio = current[StatusData.StatusTypes.AttackSpeedRatio] is null ? 0f : current.GetValue(StatusData.StatusTypes.AttackSpeedRatio);
        parent.Controllers?.AnimationController?.SetBaseSpeed(1f + ratio);
    }

    public override void DoClosingState(LivingObject parent, AIStateTypes closingState)
    {
        if (IsSkillState(closingState))
            parent.Controllers?.AnimationController?.SetBaseSpeed(1f);
    }
}
