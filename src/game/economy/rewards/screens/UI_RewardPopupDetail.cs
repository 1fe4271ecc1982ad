using Hearth;
using Hearth.UI;

namespace Ostrel.UI;

/// <summary>The list of what a reward holds; tapping an entry opens, above it, what that entry stands for.</summary>
public class UI_RewardPopupDetail : UIBase
{
    public UI_ScrollViewTemplate? lstReward;

    /// <summary>Its layout binds it to <see cref="btnClose_Click"/>.</summary>
    public Button? btnClose;

    [Hearth.Graph.NotAuthored] public List<UI_ItemSlotHolder> m_ItemSlotHolders = [];
    [Hearth.Graph.NotAuthored] public List<ItemClientData> m_ItemClientDatas = [];

    public static UI_RewardPopupDetail? Show(List<ItemClientData> items)
    {
        var manager = UIManager.instance;
        var popup = manager.IsAlive() ? manager.New<UI_RewardPopupDetail>() : null;
        if (popup.IsAlive())
            popup.Initialize(items);
        return popup;
    }

    public void Initialize(List<ItemClientData> items)
    {
        m_ItemClientDatas = items;
        if (lstReward.IsAlive())
        {
            m_ItemSlotHolders = RewardSlots.Prepare(lstReward);
            lstReward.Resize(items.Count);
            lstReward.SetUpdateItemDelegate(OnUpdateItem);
        }
        if (lstReward.IsAlive())
            lstReward.UpdateRect(true);
        foreach (var holder in m_ItemSlotHolders)
            holder.SetOnClick(lstReward_Click);
    }

    private void OnUpdateItem(int indexUi, int indexData) => RewardSlots.Show(m_ItemSlotHolders, m_ItemClientDatas, indexUi, indexData);

    public void lstReward_Click(ItemClientData? item) => UI_RewardPopupUtility.ShowPopup(item);

    public void btnClose_Click()
    {
        if (btnClose.IsAlive())
            btnClose.OnClick.RemoveAllListeners();
        var manager = UIManager.instance;
        if (manager.IsAlive())
            manager.Delete(uiFrame);
    }

    public override bool OnDownBackButton()
    {
        btnClose_Click();
        return true;
    }

    protected override void OnDestroy()
    {
        foreach (var holder in m_ItemSlotHolders)
        {
            if (holder.IsAlive())
                holder.ClearOnClick(lstReward_Click);
        }
        base.OnDestroy();
    }
}
