using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Ostrel.UI;

namespace Ostrel;

/// <summary>One board tab of the ranking screen: the board's name, its selected look and its red dot.</summary>
public class UI_RankingSubTypeItem : UIBase, IScrollViewSlot
{
    /// <summary>What a board tab shows.</summary>
    public sealed class Adapter : ViewData
    {
        public RankData RankData { get; }

        public bool IsSelected { get; set; }

        public Adapter(RankData rankData) => RankData = rankData;
    }

    public UI_TabButton_Dynamic? m_tabButton;
    public Button? m_button;

    [NotAuthored] public int m_dataIndex;

    public event Action<int> onClickTab = static _ => { };

    public RankData? RankData { get; private set; }

    public int DataIndex
    {
        get => m_dataIndex;
        set => m_dataIndex = value;
    }

    public void UpdateView(ViewData data)
    {
        if (data is not Adapter adapter)
            return;
        RankData = adapter.RankData;
        if (!m_tabButton.IsAlive())
            return;
        m_tabButton!.TabName = adapter.RankData.RankName;
        m_tabButton.SetSelect(adapter.IsSelected);
        m_tabButton.SetTagAttention(IndicatorManager.RankIndicatorInformation?.HasReward(adapter.RankData.RankIndex) ?? false);
    }

    /// <summary>The list hands its callback to every cell, again whenever it grows cells: it is kept once.</summary>
    public void SetOnClickSlot(Action<int> onClick)
    {
        onClickTab -= onClick;
        onClickTab += onClick;
    }

    public void SetOnClickSlotSub(Action<int> onClick)
    {
    }

    public void OnClickTab() => onClickTab(m_dataIndex);
}
