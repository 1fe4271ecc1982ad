/*
 * Keeps both pages in the popup and swaps them by activating one page's scene object and
 * deactivating the other's, so either call leaves at most one page showing and a page that isn't
 * assigned is skipped.
 */
using Hearth;
using Hearth.Graph;

namespace Ostrel;

/// <summary>A two-page reward list: the season's participation rewards and the ranking rewards.</summary>
[Authored]
public class UI_ArenaRewardListPopup : UIBase
{
    public UI_ArenaRewardListPageSeason? m_pageSeasonReward;
    public UI_ArenaRewardListPageRanking? m_pageRankingReward;

    public void ShowSeasonReward()
    {
        m_pageSeasonReward?.SceneObject.SetActive(true);
        m_pageRankingReward?.SceneObject.SetActive(false);
    }

    public void ShowRankingReward()
    {
        m_pageSeasonReward?.SceneObject.SetActive(false);
        m_pageRankingReward?.SceneObject.SetActive(true);
    }

    public void OnClick_Close() => UIManager.instance?.Delete(uiFrame);
}
