namespace Ostrel;

/// <summary>A monster that uses a random ready skill or its basic attack, held back by attack and action locks.</summary>
public class MonsterNormalController : MonsterController
{
    public int skillCount;

    public float fxChaseMarkHeightOffset = CHASE_MARK_HEIGHT_OFFSET;

    protected override void Start()
    {
        base.Start();
        skillCount = StartPicking();
    }

    public override void UpdateIdle() => UpdateIdleLooking();

    public override void UpdateIdleDelay() => UpdateIdleDelayLooking();

    public override void OnStateTimer() => PickRandomSkillOrAttack(skillCount, testLocks: true);
}
