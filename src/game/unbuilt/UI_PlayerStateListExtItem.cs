/*
 * Takes a state's icon, description and expiry through write-only properties that discard the
 * value.
 */
namespace Ostrel;

public class UI_PlayerStateListExtItem : UIBase
{
    public string Icon
    {
        set { }
    }

    public string Desc
    {
        set { }
    }

    public DateTime ExpireTime
    {
        set { }
    }

    /// <summary>
    /// Does not read ExpireTime, which has no getter.
    /// </summary>
    public void UpdateRemainTime()
    {
    }
}
