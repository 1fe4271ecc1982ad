namespace Ostrel;

/// <summary>Hears the whole state list of a watched actor, or none while no actor is watched.</summary>
public interface IStateListner
{
    void OnStateChanged(StateController.StateInfo? stateInfo, LinkedList<StateController.StateInfo>? stateInfoList);
}
