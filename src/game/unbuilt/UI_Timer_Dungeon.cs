/*
 * Takes elapsed seconds as an unsigned integer, so a negative time cannot be passed unconverted.
 */
namespace Ostrel;

public class UI_Timer_Dungeon : UIBase
{
    public void SetDungeonTime(uint elapsedSec)
    {
    }
}
