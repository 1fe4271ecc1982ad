using Hearth;

namespace Ostrel.UI;

/// <summary>Waits for a sequenced popup's closing tween to end, or for the popup to be gone.</summary>
public class WaitForClosePopupTweenSeq(UIPopupTweenSeq popup) : CustomYieldInstruction
{
    private readonly UIPopupTweenSeq popup = popup;

    public override bool keepWaiting => popup.IsAlive() && !popup.CloseTweenEnd;
}
