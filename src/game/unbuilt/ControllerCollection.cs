/*
 * Gathers controllers in one place so that callers reach them by property. Each one is null, so
 * test the one you need before use.
 */
namespace Ostrel;

public class ControllerCollection
{
    public NController? NController => null;

    public ActiveSkillController? ActiveSkillController => null;

    public LivingObjectUtilityController? LivingObjectUtilityController => null;

    public ReturnController? ReturnController => null;

    public PassiveSkillController? PassiveSkillController => null;

    public BattleStateController? BattleStateController => null;

    public MovingController? MovingController => null;
}
