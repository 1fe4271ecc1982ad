using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>Keeps the walk and the navigation in step with the moving speed.</summary>
public class PassiveSkill_MovingSpeed : PassiveSkillBase
{
    public override bool HasDoBeginState => true;

    public override bool HasDoClosingState => true;

    // A dash keeps its own speed when it begins, but gives the normal speed back when it ends.
    public override void DoBeginState(LivingObject parent, AIStateTypes beginState)
    {
        if (beginState is AIStateTypes.Move or AIStateTypes.Chase or AIStateTypes.GoToSpawnPos)
            parent.Controllers?.MovingController?.UpdateSpeed();
    }

    public override void DoClosingState(LivingObject parent, AIStateTypes closingState)
    {
        if (closingState is >= AIStateTypes.Move and <= AIStateTypes.GoToSpawnPos)
            parent.Controllers?.AnimationController?.SetBaseSpeed(1f);
    }
}
