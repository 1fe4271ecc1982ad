/*
 * Takes a conflict outcome and a closing callback; the empty body does not invoke onClose.
 */
using Share;

namespace Ostrel;

public class UI_Conflict_Result : UIBase
{
    public void UpdateView(ConflictData? conflictData, E_REALM winRealm, bool isDraw, Action onClose)
    {
    }
}
