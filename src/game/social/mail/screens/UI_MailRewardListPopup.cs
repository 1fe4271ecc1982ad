/*
 * Shows a batch of mail rewards as a timed reveal in a slot list. UpdateView flattens the mails
 * into one item list, resets the reveal state and sizes the list to its first slot; from then on
 * Update drives everything by frame time. It grows the list slot by slot, then waits out a closing
 * delay and unlocks scrolling. The list fills its slots through listview_UpdateView, so the item,
 * holder and effect lists must be ready before it is resized.
 */
using Hearth;
using Hearth.Graph;
using Ostrel.DataTypes;
using Ostrel.UI;

namespace Ostrel;

/// <summary>
/// What a receive-all brought: every attachment opened into its items, revealed one slot at a time; the list can be
/// scrolled only once all are shown.
/// </summary>
public class UI_MailRewardListPopup : UIBase
{
    /// <summary>Once this many slots are out, the list follows every fifth new one.</summary>
    private const int FOLLOW_FROM = 16;
    private const int FOLLOW_EVERY = 5;

    public UI_ScrollViewTemplate? m_ListView;
    public float m_SlotActivateInterval = 0.2f;
    public float m_SlotActivateFinishDelay = 1.0f;

    [NotAuthored] public List<UI_ItemSlotHolder> m_ItemSlotHolders = [];
    [NotAuthored] public List<ItemClientData> m_ItemClientDatas = [];
    /// <summary>
    /// A count of the slots shown so far, and so also the data index of the next one to reveal.
    /// </summary>
    [NotAuthored] public int m_SlotActivateIndex;
    [NotAuthored] public float m_SlotActivateRemainedTime;
    [NotAuthored] public float m_SlotActivateFinishTime;
    [NotAuthored] public List<bool> m_EffectPlayList = [];

    public void UpdateView(List<MailInfoToSendStruct> MailListToSend)
    {
        int characterIndex = UI_RewardPopupUtility.SelectedCharacterIndex();
        m_ItemClientDatas.Clear();
        foreach (MailInfoToSendStruct entry in MailListToSend)
        {
            foreach (ItemClientData item in ItemClientData.CreateRewardItems(entry.reward, characterIndex, true, true))
            {
                // One mail can open into several items, so each carries the id and reward of the
                // mail it came from.
                item.RewardProperties.MailID = entry.mailID;
                item.RewardProperties.RewardInfo = new RewardInformation(entry.reward.type, entry.reward.refIndex, entry.reward.amount);
                m_ItemClientDatas.Add(item);
            }
        }
        m_SlotActivateIndex = 1;
        m_SlotActivateRemainedTime = 0;
        m_SlotActivateFinishTime = 0;
        m_EffectPlayList = [.. Enumerable.Repeat(false, m_ItemClientDatas.Count)];
        if (!m_ListView.IsAlive())
            return;
        m_ItemSlotHolders = RewardSlots.Prepare(m_ListView);
        m_ListView.SetUpdateRectDelegate(listview_UpdateView);
        // With no items this is 0, and Update goes straight to the closing delay because 1 < 0
        // fails.
        m_ListView.Resize(Math.Min(m_SlotActivateIndex, m_ItemClientDatas.Count));
        m_ListView.UpdateRect(true);
        m_ListView.SetScrollRectEnabled(false);
    }

    public void listview_UpdateView(int indexUI, int indexData)
    {
        if (indexUI < 0 || indexUI >= m_ItemSlotHolders.Count || indexData < 0 || indexData >= m_ItemClientDatas.Count)
            return;
        UI_ItemSlotHolder holder = m_ItemSlotHolders[indexUI];
        if (!holder.IsAlive())
            return;
        holder.UpdateView(m_ItemClientDatas[indexData]);
        if (m_EffectPlayList[indexData])
            return;
        // Marked per item, not per slot, so a slot that is redrawn does not replay the effect; the
        // mark stays even when no loader is found.
        m_EffectPlayList[indexData] = true;
        UIEffectLoader? effect = holder.GetComponentsInChildren<UIEffectLoader>(includeInactive: true).FirstOrDefault();
        if (effect.IsAlive())
            effect.ForcePlay();
    }

    protected override void Update()
    {
        if (!m_ListView.IsAlive())
            return;
        if (m_SlotActivateIndex < m_ItemClientDatas.Count)
            RevealStep(Time.DeltaTime);
        else if (!m_ListView.GetScrollRectEnabled())
            FinishStep(Time.DeltaTime);
    }

    private void RevealStep(float deltaTime)
    {
        m_SlotActivateRemainedTime += deltaTime;
        if (m_SlotActivateRemainedTime < m_SlotActivateInterval)
            return;
        // The surplus is kept: at an interval of 0.2 a frame of 0.5 reveals one slot and leaves
        // 0.3, so the next frame reveals another.
        m_SlotActivateRemainedTime -= m_SlotActivateInterval;
        int shown = m_SlotActivateIndex;
        // First true at shown = 15, as slot 16 comes, giving Ensure(3); then 20 gives Ensure(4)
        // and 25 gives Ensure(5).
        if (shown + 1 >= FOLLOW_FROM && (shown - (FOLLOW_FROM - 1)) % FOLLOW_EVERY == 0)
            m_ListView!.Ensure((shown - (FOLLOW_FROM - 1)) / FOLLOW_EVERY + 3);
        m_SlotActivateIndex = shown + 1;
        m_ListView!.Resize(m_SlotActivateIndex);
        m_ListView.UpdateRect(true);
    }

    private void FinishStep(float deltaTime)
    {
        m_SlotActivateFinishTime += deltaTime;
        if (m_SlotActivateFinishTime >= m_SlotActivateFinishDelay)
            m_ListView!.SetScrollRectEnabled(true);
    }

    public void OnClick_Close() => Close();

    public override bool OnDownBackButton()
    {
        Close();
        return true;
    }
}
