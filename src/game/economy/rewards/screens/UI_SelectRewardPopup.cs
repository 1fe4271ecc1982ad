/*
 * Flattens the offers of one mail into a single sorted list and sends back the offer behind the
 * entry the player receives. UpdateView stamps each entry with the mail's id and its whole offer,
 * so later steps need only the tapped entry. A tap opens one shared item popup, whose receive
 * event leads to OnReceiveReward, which sends the request and deletes this screen.
 */
using Hearth;
using Hearth.Graph;
using Ostrel.DataTypes;
using Share;

namespace Ostrel.UI;

/// <summary>
/// A mail's offer of rewards to choose one from: every offer is opened into what it holds and all are listed together;
/// choosing any entry of an offer receives that whole offer.
/// </summary>
public class UI_SelectRewardPopup : UIBase
{
    public UI_ScrollViewTemplate? m_ListView;

    /// <summary>Without a template of its own the popup takes the item information screen's own layout.</summary>
    [OptionalReference] public UI_ItemInfo_Popup? m_ItemPopupTemplate;

    [NotAuthored] public List<ItemClientData> m_ItemClientDatas = [];

    private RewardSlotList? m_slots;

    public IReadOnlyList<UI_ItemSlotHolder> m_ItemSlotHolders => m_slots?.Holders ?? [];
    [NotAuthored] public UI_ItemInfo_Popup? m_ItemPopup;

    public void UpdateView(Reward[] rewards, int count, long mailId)
    {
        int characterIndex = UI_RewardPopupUtility.SelectedCharacterIndex();
        m_ItemClientDatas.Clear();
        // Bounded by both numbers: a count of 5 with 3 rewards reads 3, a count of 2 reads 2.
        for (int i = 0; i < count && i < rewards.Length; i++)
        {
            var offer = rewards[i];
            foreach (var view in ItemClientData.CreateRewardItems(offer, characterIndex, true, true))
            {
                view.RewardProperties.MailID = mailId;
                // Replaces the entry's own reward with the offer it came from. An offer that opens
                // into three entries yields three that all send the same offer, and the sort below
                // may mix offers freely.
                view.RewardProperties.RewardInfo = new RewardInformation(offer.type, offer.refIndex, offer.amount);
                m_ItemClientDatas.Add(view);
            }
        }
        m_ItemClientDatas.Sort(new ItemComparer_SortByReward(ItemComparerBase.OrderType.DESC));
        if (!m_ListView.IsAlive())
            return;
        m_slots ??= new RewardSlotList(m_ListView, listView_Click, fillOnEveryLayout: true);
        m_slots.Show(this, m_ItemClientDatas);
    }

    public void listView_Click(ItemClientData? item)
    {
        if (item is null)
            return;
        // The popup is created on the first tap and only hidden on closing, so its handlers are
        // attached once and not again on each tap.
        if (!m_ItemPopup.IsAlive())
        {
            m_ItemPopup = UI_RewardPopup.ItemPopupCopy(m_ItemPopupTemplate, Transform);
            if (!m_ItemPopup.IsAlive())
                return;
            m_ItemPopup.OnRequestClosing += OnItemPopupClosing;
            m_ItemPopup.OnReceive += OnReceiveReward;
        }
        m_ItemPopup.SceneObject.SetActive(true);
        m_ItemPopup.UpdateViewByItemClientData(item, false, false);
        // Repeated for each tap because the reused popup would otherwise keep the previous entry's
        // mail and offer.
        m_ItemPopup.UpdateReceiveInfo(item.RewardProperties);
    }

    public void OnItemPopupClosing(UI_ItemInfo_Popup popup) => popup.SceneObject.SetActive(false);

    public void OnReceiveReward(UI_ItemInfo_Popup popup, ItemClientData.PropertyCollection_Reward? reward)
    {
        // Without reward properties nothing is sent and the screen stays open.
        if (reward is null)
            return;
        // The screen is deleted right after sending, without waiting for an answer.
        MailManager.Send_CS_MailRetrieve(reward.MailID, reward.RewardInfo.ConvertToRewardData());
        var manager = UIManager.instance;
        if (manager.IsAlive())
            manager.Delete(uiFrame);
    }

    public void OnClickClose() => Close();

    public override bool OnDownBackButton()
    {
        Close();
        return true;
    }

    protected override void OnDestroy()
    {
        m_slots?.Unbind();
        base.OnDestroy();
    }
}
