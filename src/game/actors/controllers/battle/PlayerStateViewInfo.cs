using Hearth;
using Hearth.Graph;

namespace Ostrel;

/// <summary>
/// Sits between a state-list connector and the icon rows of one actor: keeps the watched actor's states that have
/// an icon, and tells the rows when the list changed.
/// </summary>
[Authored]
public class PlayerStateViewInfo : Behaviour, IStateListner
{
    private static readonly Action s_noListener = static () => { };

    /// <summary>Which actor to watch; set in the layout.</summary>
    [AuthoredField]
    public StateListConnector.BuffListConnectorType connectorType = StateListConnector.BuffListConnectorType.None;

    private StateListConnector? connector;
    private readonly List<StateController.StateInfo> visibleStateInfoList = [];

    public event Action OnStateChangedEvent = s_noListener;

    public List<StateController.StateInfo> VisibleStateInfoList => visibleStateInfoList;

    public bool Empty => visibleStateInfoList.Count == 0;

    protected override void OnCreate() => connector = StateListConnector.Create(this, connectorType);

    protected override void OnEnable() => connector?.Activate();

    protected override void OnDisable() => connector?.Deactivate();

    /// <summary>Watches the given actor from now on, in place of whatever the layout chose.</summary>
    public void Connect(LivingObject livingObject)
    {
        connector?.Deactivate();
        connector = StateListConnector.Create(this, livingObject);
        connector.Activate();
    }

    /// <summary>Takes the watched actor's whole list (none when no actor is watched) and keeps the states with an icon.</summary>
    public virtual void OnStateChanged(StateController.StateInfo? stateInfo, LinkedList<StateController.StateInfo>? stateInfoList)
    {
        visibleStateInfoList.Clear();
        if (stateInfoList is not null)
        {
            foreach (StateController.StateInfo state in stateInfoList)
            {
                if (!string.IsNullOrEmpty(state.StateData?.IconName))
                    visibleStateInfoList.Add(state);
            }
        }
        OnStateChangedEvent();
    }
}
