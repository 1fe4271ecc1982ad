/*
 * Holds the dungeon view's list of UI_Dungeon_Item entries.
 */
namespace Ostrel;

public class UI_Dungeon : UIBase
{
    /// <summary>
    /// Get-only: the list starts empty and is changed in place, not replaced.
    /// </summary>
    public List<UI_Dungeon_Item> ScrollItems { get; } = [];
}
