using Hearth;
namespace Ostrel;

/// <summary>A way for a timed component to end.</summary>
public class ExpireCondition(PassiveSkillComponentBase owner)
{
    public PassiveSkillComponentBase Owner { get; } = owner;

    public float Param;

    public virtual void Init()
    {
    }

    public virtual void Update()
    {
    }

    public virtual void Dispose()
    {
    }
}
