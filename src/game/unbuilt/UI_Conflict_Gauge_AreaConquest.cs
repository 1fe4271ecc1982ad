/*
 * Accepts conflict field notices and a delayed close for the gauge, through methods with empty
 * bodies.
 */
using Share;

namespace Ostrel;

public class UI_Conflict_Gauge_AreaConquest : UIBase
{
    public void UpdateViewFromServer(SC_ConflictFieldNoti notice)
    {
    }

    public void Close(float delay)
    {
    }
}
