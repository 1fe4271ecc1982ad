/*
 * Extends the normal monster with further combo swings, ending states and smooth turning towards
 * its target while idle. Update lets the base class act first and then steps the added states;
 * OnStateTimer picks the next skill or attack.
 */
using System.Numerics;
using Hearth;
using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>A monster built like a person: the first ready skill in order, and a four-swing combo that follows its animator.</summary>
public class HumanoidMonsterController : MonsterNormalController
{
    public override void SetActionFromServer(AIStateTypes state, LivingObject? livingObject, Vector3 forward, Vector3 position, AIStateTypes afterActionState)
    {
        m_aiStateAfterDash = afterActionState;
        base.SetActionFromServer(state, livingObject, forward, position, afterActionState);
    }

    protected override void Update()
    {
        base.Update();
        // Reads the state after the base step, so a change made there is handled in the same
        // frame. A state the base class already steps must not be listed, or its handler would run
        // twice.
        switch (m_aiState)
        {
            case AIStateTypes.Attack2 or AIStateTypes.Attack3 or AIStateTypes.Attack4: UpdateAttack(); break;
            case AIStateTypes.Ending: UpdateEnding(); break;
            case AIStateTypes.FieldEnding: UpdateFieldEnding(); break;
        }
    }

    public override void UpdateIdle()
    {
        base.UpdateIdle();
        LookAtTargetSmooth();
    }

    public override void UpdateIdleDelay()
    {
        base.UpdateIdleDelay();
        LookAtTargetSmooth();
    }

    public override void UpdateAttack()
    {
        var utility = this.OwnerControllers()?.LivingObjectUtilityController;
        var skills = this.OwnerControllers()?.ActiveSkillController;
        var first = skills is not null && skills.AttackLevelDatas.Count > 0 ? skills.AttackLevelDatas[0] : null;
        // True means the target is out of reach or dead; a target without living data counts as
        // having 0 health.
        AttackCombo.Step(this, target => target is null || (target.LivingData?.Health.Value ?? 0f) <= 0f || utility is null || !utility.CanAttack(target, first));
    }

    public override void OnStateTimer() => PickFirstSkillOrAttack(skillCount);
}
