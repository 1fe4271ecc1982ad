namespace Ostrel;

/// <summary>A state's say in what happens to its actor; the base does nothing.</summary>
public class StateHandler(StateController.StateInfo stateInfo, LivingObject owner)
{
    public StateController.StateInfo stateInfo = stateInfo;

    public LivingObject owner = owner;

    public virtual void OnAdd()
    {
    }

    public virtual void OnRemove()
    {
    }

    public virtual void OnDamage(ref float damage, LivingObject? attacker)
    {
    }
}
