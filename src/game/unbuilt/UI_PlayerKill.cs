/*
 * Takes an honor text through a write-only property that keeps nothing to read back.
 */
namespace Ostrel;

public class UI_PlayerKill : UIBase
{
    public string Honor
    {
        set { }
    }
}
