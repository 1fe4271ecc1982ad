/*
 * Accepts refresh requests without reading forceNotify, so true and false act alike.
 */
namespace Ostrel;

public class BattleStateController
{
    public void RefreshBattleState(bool forceNotify)
    {
    }
}
