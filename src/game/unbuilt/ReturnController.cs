/*
 * Controls return travel through begin, end and completion calls that have no effect; availability
 * is false with or without a mode.
 */
using Hearth;

namespace Ostrel;

public class ReturnController : Behaviour
{
    public void BeginReturnState()
    {
    }

    public void EndReturnState(bool canceled)
    {
    }

    public bool GetAvaliable(TransportModes? mode = null) => false;

    public enum TransportModes
    {
        Return = 0,
        Support = 1,
    }

    /// <summary>
    /// Phases of a return; the controller neither stores nor reports one.
    /// </summary>
    public enum ReturnState
    {
        Ready = 0,
        Casting = 1,
        Cooldown = 2,
        Done = 3,
        Disabled = 4,
        Canceled = 5,
    }

    public void OnReturningComplete()
    {
    }
}
