using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>The season page of the reward list.</summary>
[Authored]
public class UI_ArenaRewardListPageSeason : Behaviour
{
    public UI_ScrollViewTemplate? m_uiScrollView;
}

/// <summary>The ranking page of the reward list.</summary>
[Authored]
public class UI_ArenaRewardListPageRanking : Behaviour
{
    public UI_ScrollViewTemplate? m_uiScrollView;
}

/// <summary>A row of the season page: order, matches played, reward, take button and its marks.</summary>
[Authored]
public class UI_ArenaRewardListPageSeasonItem : Behaviour
{
    public Label? m_txtOrderType;
    public Label? m_txtBattleCount;
    public Image? m_iconRewardItem;
    public Label? m_txtRewardDesc;
    public Button? m_btnTake;
    public Image? m_imgSignTaken;
    public Image? m_imgDisable;
    public Image? m_imgHighlight;

    /// <summary>The row's place among its list's slots.</summary>
    public int SlotIndex => Transform.GetSiblingIndex();
}

/// <summary>A row of the ranking page: rank, reward icon and description.</summary>
[Authored]
public class UI_ArenaRewardListPageRankingItem : Behaviour
{
    public Label? m_txtRank;
    public Image? m_iconRewardItem;
    public Label? m_txtRewardDesc;

    /// <summary>The row's place among its list's slots.</summary>
    public int SlotIndex => Transform.GetSiblingIndex();
}
