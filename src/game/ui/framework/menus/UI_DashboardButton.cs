/*
 * Maps on/off flags to the look changes inherited from UI_ButtonState; the new and attention looks
 * share one way back, so switching either off calls SetNormalButton whichever was showing.
 */
using Hearth.Graph;

namespace Ostrel;

/// <summary>A dashboard button: lockable, with new and attention looks.</summary>
[Authored]
public class UI_DashboardButton : UI_ButtonState
{
    public void SetLock(bool isLock)
    {
        if (isLock)
            LockButton();
        else
            UnlockButton();
    }

    public void SetNew(bool enable)
    {
        if (enable)
            SetNewButton();
        else
            SetNormalButton();
    }

    public void SetAttention(bool enable)
    {
        if (enable)
            SetAttentionButton();
        else
            SetNormalButton();
    }
}
