namespace Ostrel;

/// <summary>Waits until the actor could start a return to camp or a support point.</summary>
public class WaitForReturnAvaliable(ReturnController returnController) : CustomYieldInstruction
{
    private readonly ReturnController returnController = returnController;

    public override bool keepWaiting => !returnController.GetAvaliable();
}
