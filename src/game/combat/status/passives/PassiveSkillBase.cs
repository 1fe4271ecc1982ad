using Ostrel.DataTypes;

namespace Ostrel;

/// <summary>A fixed hook that runs every frame, or when an AI state begins or ends.</summary>
public abstract class PassiveSkillBase
{
    public virtual bool HasDoUpdate => false;

    public virtual bool HasDoBeginState => false;

    public virtual bool HasDoClosingState => false;

    public virtual void DoUpdate(LivingObject parent)
    {
    }

    public virtual void DoBeginState(LivingObject parent, AIStateTypes beginState)
    {
    }

    public virtual void DoClosingState(LivingObject parent, AIStateTypes closingState)
    {
    }
}

/// <summary>Passive hooks in calling order.</summary>
public class PassiveSkillCollection : List<PassiveSkillBase>;
