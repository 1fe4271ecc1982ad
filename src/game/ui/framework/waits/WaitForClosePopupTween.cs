using Hearth;

namespace Ostrel.UI;

/// <summary>Waits for a tweened popup's closing tween to end, or for the popup to be gone.</summary>
public class WaitForClosePopupTween(UIPopupTween popup) : CustomYieldInstruction
{
    private readonly UIPopupTween popup = popup;

    public override bool keepWaiting => popup.IsAlive() && !popup.CloseTweenEnd;
}
