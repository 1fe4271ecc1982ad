namespace Ostrel;

/// <summary>Watches one given actor, such as a party member.</summary>
public class StateListConnector_LivingObject(IStateListner parent, LivingObject target) : StateListConnector(parent)
{
    public LivingObject m_target = target;

    public override void Activate() => Subscribe(m_target);

    public override void Deactivate() => Unsubscribe(m_target);
}
