/*
 * Turns a dispatch table index and a number of minutes into a list of reward slots and a sentence
 * about the loot. OnAwake builds the slot list, so it has to run before UpdateView for the slots
 * to appear. UpdateView then looks up the row, makes its views for the selected character and
 * writes the text. Destroying the screen clears the account's dispatch index and releases the slot
 * handlers.
 */
using System.Globalization;
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Ostrel.DataTypes;
using Share;

namespace Ostrel.UI;

/// <summary>A rest reward told as loot gathered in the opposing realm's land over some minutes.</summary>
public class UI_Dispatch_Reward : UIPopupTweenSeq
{
    public const string HOURS_TEXT = "{0}시간 {1}분 동안\n{2} 지역에서 전리품을 획득하였습니다.";
    public const string MINUTES_TEXT = "{0}분 동안\n{1} 지역에서 전리품을 획득하였습니다.";

    public Label? rewardText;
    public UI_ScrollViewTemplate? lstReward;

    [NotAuthored] public List<ItemClientData> m_ItemClientDatas = [];

    private RewardSlotList? m_slots;

    public IReadOnlyList<UI_ItemSlotHolder> m_ItemSlotHolders => m_slots?.Holders ?? [];

    public override bool Instant => true;

    public override void OnAwake()
    {
        base.OnAwake();
        if (lstReward.IsAlive())
            m_slots = new RewardSlotList(lstReward, OnClickReward, fillOnEveryLayout: false);
    }

    public void UpdateView(int dispatchRewardIndex, int tortalMinutes)
    {
        var row = Singleton<DispatchDataTable>.instance.Get(dispatchRewardIndex);
        // An unknown index gives an empty list, and the text below is still written.
        var views = row is null ? [] : ItemClientData.CreateRewardItems(row.RewardInfo, UI_RewardPopupUtility.SelectedCharacterIndex(), false, true);
        m_ItemClientDatas = views;
        m_slots?.Show(this, views);
        if (rewardText.IsAlive())
            rewardText.Text = LootText(OpponentRealmName(), tortalMinutes);
    }

    /// <summary>
    /// Exactly 60 minutes already takes the hours form: 60 gives 1 and 0, 125 gives 2 and 5, while
    /// 59 stays in the minutes form.
    /// </summary>
    public static string LootText(string realmName, int minutes) => minutes >= 60
        ? string.Format(CultureInfo.InvariantCulture, HOURS_TEXT, minutes / 60, minutes % 60, realmName)
        : string.Format(CultureInfo.InvariantCulture, MINUTES_TEXT, minutes % 60, realmName);

    private static string OpponentRealmName()
    {
        var realm = UserDataStorage.AccountInfo.Value?.SelectedRealm;
        // With no account or no selected realm the name is left blank and the sentence is still
        // built.
        return realm is null ? "" : UtilCode.GetRealmName(UtilCode.GetOpponentRealm((E_REALM)realm.Index));
    }

    public void OnClickReward(ItemClientData? item) => UI_RewardPopupUtility.ShowPopup(item);

    public override bool OnDownBackButton()
    {
        Close();
        return true;
    }

    protected override void OnDestroy()
    {
        var account = UserDataStorage.AccountInfo.Value;
        // Reset on destruction, so it happens whichever way the screen was closed.
        if (account is not null)
            account.DispatchRewardIndex = 0;
        m_slots?.Unbind();
        base.OnDestroy();
    }
}
