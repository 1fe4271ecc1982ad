/*
 * Takes a buff's icon, stack count and expiry through write-only properties that discard the
 * value.
 */
namespace Ostrel;

public class UI_PlayerBuffListItem : UIBase
{
    public string IconName
    {
        set { }
    }

    public int StackCount
    {
        set { }
    }

    public DateTime ExpireTime
    {
        set { }
    }

    /// <summary>
    /// Takes no time argument and changes nothing.
    /// </summary>
    public void UpdateRemainTime()
    {
    }
}
