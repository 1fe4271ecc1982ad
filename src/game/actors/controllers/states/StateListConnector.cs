using Hearth;

namespace Ostrel;

/// <summary>
/// Finds the actor whose states a listener shows, follows it as it arrives, changes or leaves, and hands every
/// change of its state list on as the whole list.
/// </summary>
public abstract class StateListConnector(IStateListner parent)
{
    public enum BuffListConnectorType
    {
        None = 0,
        Player = 1,
        FieldBoss = 2,
        CurrentTarget = 3,
        LivingObject = 4,
    }

    public IStateListner Parent { get; } = parent;

    public abstract void Activate();

    public abstract void Deactivate();

    /// <summary>A connector of the kind; none for <see cref="BuffListConnectorType.None"/> and for a given actor, which needs the actor.</summary>
    public static StateListConnector? Create(IStateListner parent, BuffListConnectorType type) => type switch
    {
        BuffListConnectorType.Player => new StateListConnector_Player(parent),
        BuffListConnectorType.FieldBoss => new StateListConnector_FieldBoss(parent),
        BuffListConnectorType.CurrentTarget => new StateListConnector_CurrentTarget(parent),
        _ => null,
    };

    public static StateListConnector Create(IStateListner parent, LivingObject livingObject) => new StateListConnector_LivingObject(parent, livingObject);

    protected static StateController? StatesOf(LivingObject? actor) => actor.IsAlive() ? actor.Controllers?.StateController : null;

    /// <summary>Listens to the actor's states and shows its current list at once.</summary>
    protected void Subscribe(LivingObject? actor)
    {
        var states = StatesOf(actor);
        if (states is null)
            return;
        states.OnAddState += Parent.OnStateChanged;
        states.OnRemoveState += Parent.OnStateChanged;
        states.OnUpdateState += Parent.OnStateChanged;
        Parent.OnStateChanged(null, states.StateInfoList);
    }

    protected void Unsubscribe(LivingObject? actor)
    {
        var states = StatesOf(actor);
        if (states is null)
            return;
        states.OnAddState -= Parent.OnStateChanged;
        states.OnRemoveState -= Parent.OnStateChanged;
        states.OnUpdateState -= Parent.OnStateChanged;
    }
}
