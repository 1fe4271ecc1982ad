namespace Ostrel;

/// <summary>The handlers that may change an actor's incoming damage, in the order their states arrived.</summary>
public class StateHandlerCollection
{
    public List<StateHandler> handlers = [];

    public List<StateHandler> List => handlers;

    public void Add(StateHandler handler) => handlers.Add(handler);

    public void Remove(StateHandler handler) => handlers.Remove(handler);

    public void OnDamage(ref float damage, LivingObject? attacker)
    {
        foreach (var handler in handlers)
            handler.OnDamage(ref damage, attacker);
    }
}
