/*
 * Represents an entry of UI_Dungeon.ScrollItems, with a click method that has an empty body.
 */
namespace Ostrel;

public class UI_Dungeon_Item : UIBase
{
    /// <summary>
    /// Zero for every entry, so it cannot tell two items apart.
    /// </summary>
    public int MapIndex => 0;

    public void OnClickEnter()
    {
    }
}
