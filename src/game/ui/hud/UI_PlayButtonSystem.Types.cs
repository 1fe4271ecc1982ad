/*
 * Holds the types that tie authored toggles and buttons to play types and shortcut items.
 */
using Hearth.Graph;

namespace Ostrel;

public partial class UI_PlayButtonSystem
{
    /// <summary>One battle play type and the toggle that shows it.</summary>
    [Authored]
    public class TogglePair
    {
        public BattlePlayType BattlePlayType;
        public UI_Toggle? Toggle;
    }

    /// <summary>
    /// The values index m_ShortcutMenuButtons, so renumbering them means reordering the authored
    /// buttons.
    /// </summary>
    public enum ShortcutMenuItems
    {
        Root = 0,
        MainMenu = 1,
        Inventory = 2,
        Mailbox = 3,
        Quest = 4,
        DailyReward = 5,
        Max = 6,
    }

    /// <summary>
    /// Each flag is 1 shifted by its item's number: Mailbox is 3, so its flag is 8. Root has none,
    /// as it only sums up the others.
    /// </summary>
    [Flags]
    public enum ShortcutMenuItemsFlag : byte
    {
        No = 0,
        MainMenu = 2,
        Inventory = 4,
        Mailbox = 8,
        Quest = 16,
        DailyReward = 32,
    }
}
