/*
 * The numbers are array positions, so changing one moves that feature's badge and lock text to
 * another button, and a new entry needs a slot in the layout.
 */
namespace Ostrel;

public partial class UI_MenuMain
{
    /// <summary>The menu's feature buttons, indexing <see cref="m_MenuButtons"/>.</summary>
    public enum MenuTypes
    {
        Character = 0,
        Equipment = 1,
        Skill = 2,
        Specialize = 3,
        Rune = 4,
        Battle = 5,
        Quest = 6,
        Revenge = 7,
        Mission = 8,
        Achievement = 9,
        Notice = 10,
        Event = 11,
        DailyReward = 12,
        Guild = 13,
        Friend = 14,
        Rank = 15,
        Shop = 16,
    }
}
