/*
 * Lets callers open dungeon entry as a popup or page for a map index, through an empty Init.
 */
namespace Ostrel;

public class UI_DungeonEnter : UIBase
{
    public enum UIType
    {
        Popup = 0,
        Page = 1,
    }

    public void Init(UIType type, int mapIndex)
    {
    }
}
