using Hearth;
using Hearth.Graph;
using Hearth.UI;

namespace Ostrel;

/// <summary>The rewards of a board, one row per place or share, in table order.</summary>
public sealed class UI_RankRewardInfoPopup : UIBase
{
    public Label? m_txtRankRewardName;
    public UI_ScrollViewTemplate? m_scroll;

    [NotAuthored] public List<UI_RankRewardInfoPopupItem> m_scrollItems = [];
    [NotAuthored] public List<RankRewardData> m_scrollData = [];

    public override void OnAwake()
    {
        if (!m_scroll.IsAlive())
            return;
        m_scroll!.ClearSlot();
        m_scroll.CreateSlot();
        m_scroll.SetUpdateItemDelegate(OnUpdateScroll);
        // Rows handed over before the popup woke are drawn in the new pool.
        if (m_scrollData.Count > 0)
            Refresh();
    }

    // The list's laid-out size at the last refresh.
    private System.Numerics.Vector2 m_drawnListSize;

    private System.Numerics.Vector2 ListSize() =>
        m_scroll.IsAlive() && m_scroll!.m_rectViewPort.IsAlive() ? m_scroll.m_rectViewPort.Rect.Size : default;

    public void UpdateView(RankData board)
    {
        m_scrollData = [.. RankRewardDataTable.instance.GetByRankIndex(board.RankIndex)];
        Refresh();
        if (m_scrollData.Count > 0 && m_txtRankRewardName.IsAlive())
            m_txtRankRewardName!.Text = m_scrollData[0].RankRewardName;
    }

    /// <summary>Grows the cells that the list's laid-out size needs and fills them: the popup is laid out once it is shown.</summary>
    private void Refresh()
    {
        if (!m_scroll.IsAlive())
            return;
        if (SceneObject.ActiveInHierarchy)
            ScreenLayout.LayOutNow(Transform);
        m_scroll!.Initialize();
        m_scroll.Resize(m_scrollData.Count);
        CollectCells();
        m_scroll.UpdateRect(true);
        m_drawnListSize = ListSize();
    }

    protected override void LateUpdate()
    {
        if (ListSize() != m_drawnListSize)
            Refresh();
    }

    private void CollectCells()
    {
        m_scrollItems.Clear();
        foreach (var rect in m_scroll!.m_cellRectList)
            m_scrollItems.Add(rect.IsAlive() ? rect.GetComponent<UI_RankRewardInfoPopupItem>()! : null!);
    }

    public void OnUpdateScroll(int indexUI, int indexData)
    {
        if (indexUI < 0 || indexUI >= m_scrollItems.Count || !m_scrollItems[indexUI].IsAlive())
            return;
        var cell = m_scrollItems[indexUI];
        bool shown = indexData >= 0 && indexData < m_scrollData.Count;
        cell.SceneObject.SetActive(shown);
        if (shown)
            cell.UpdateView(m_scrollData[indexData], indexData);
    }

    public void OnClickClose() => Close();

    public override bool OnDownBackButton()
    {
        Close();
        return true;
    }
}
