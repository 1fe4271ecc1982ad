using Hearth;

namespace Ostrel.UI;

/// <summary>Waits for a popup's closing animation to end, or for the popup to be gone.</summary>
public class WaitForClosePopup(UIPopupAnimate popup) : CustomYieldInstruction
{
    private readonly UIPopupAnimate popup = popup;

    // A popup destroyed before its animation ended never sets the flag: the wait ends with it.
    public override bool keepWaiting => popup.IsAlive() && !popup.CloseAnimEnd;
}
