/*
 * Shows a given list of reward views in slots and passes each tap to UI_RewardPopupUtility, which
 * may open another list like this one or a single reward. Show creates the popup and fills it
 * through Initialize; the close button and the back button both end in btnClose_Click.
 */
using Hearth;
using Hearth.UI;

namespace Ostrel.UI;

/// <summary>The list of what a reward holds; tapping an entry opens, above it, what that entry stands for.</summary>
public class UI_RewardPopupDetail : UIBase
{
    public UI_ScrollViewTemplate? lstReward;

    /// <summary>Its layout binds it to <see cref="btnClose_Click"/>.</summary>
    public Button? btnClose;

    [Hearth.Graph.NotAuthored] public List<ItemClientData> m_ItemClientDatas = [];

    private RewardSlotList? m_slots;

    public IReadOnlyList<UI_ItemSlotHolder> m_ItemSlotHolders => m_slots?.Holders ?? [];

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
        if (!lstReward.IsAlive())
            return;
        // Made once and reused, so a second Initialize lets the same slot list unbind its old
        // handlers before binding again.
        m_slots ??= new RewardSlotList(lstReward, lstReward_Click, fillOnEveryLayout: false);
        m_slots.Show(this, items);
    }

    public void lstReward_Click(ItemClientData? item) => UI_RewardPopupUtility.ShowPopup(item);

    public void btnClose_Click()
    {
        // Listeners go first, so another press cannot run the close again.
        if (btnClose.IsAlive())
            btnClose.OnClick.RemoveAllListeners();
        var manager = UIManager.instance;
        // Deletes by its own frame, since several of these lists can be open at once.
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
        m_slots?.Unbind();
        base.OnDestroy();
    }
}
