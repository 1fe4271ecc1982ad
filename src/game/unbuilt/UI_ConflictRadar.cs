/*
 * Takes map commands for the conflict radar and reports that neither forced nor attack movement is
 * under way.
 */
using Share;

namespace Ostrel;

public class UI_ConflictRadar : UIBase
{
    public void Show()
    {
    }

    public bool IsForceMoving => false;

    public bool IsAttackMoving => false;

    public void ShowCommand(ConflictActionCmd actionCmd, float x, float y)
    {
    }
}
