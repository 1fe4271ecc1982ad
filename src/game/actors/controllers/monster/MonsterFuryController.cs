namespace Ostrel;

/// <summary>A monster that attacks and uses its skills whatever locks it carries.</summary>
public class MonsterFuryController : MonsterController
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

    public override void OnStateTimer() => PickRandomSkillOrAttack(skillCount, testLocks: false);
}
