/*
 * Takes a state kind with its remaining time as a float, through an empty method.
 */
using Share;

namespace Ostrel;

public class UI_SystemCC_Indicator : UIBase
{
    public void AddState(float remainTime, E_STATE_WORK workType)
    {
    }
}
