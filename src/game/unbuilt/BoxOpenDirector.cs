/*
 * Finishes a box opening within StartDirection itself, so handlers must be attached to OnClose
 * before that call.
 */
using Hearth.Graph;
using Share;

namespace Ostrel.UI;

[Authored]
public class BoxOpenDirector
{
    public static bool IsRunning { get; set; }

    public event Action OnClose = static () => { };

    public void StartDirection(uint? productIndex, InvenItem[] items)
    {
        // Cleared before OnClose so that handlers already see IsRunning as false.
        IsRunning = false;
        OnClose();
    }

    public void OnDestroy()
    {
    }
}
