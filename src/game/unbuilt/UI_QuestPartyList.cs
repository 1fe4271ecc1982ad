/*
 * Offers show, hide and tab selection for the quest and party list.
 */
namespace Ostrel;

public class UI_QuestPartyList : UIBase
{
    public enum TabType
    {
        /// <summary>
        /// Numbered 1, so a default TabType of 0 matches no name.
        /// </summary>
        Party = 1,
    }

    public void Hide()
    {
    }

    public void Show(bool force)
    {
    }

    public void SelectTab(TabType tabType)
    {
    }
}
