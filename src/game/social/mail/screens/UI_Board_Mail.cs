/*
 * Shows one mail in a mailbox row and sends the player's taps on to the server or to a popup.
 * UpdateView binds a mail: it skips needless redraws through IsUpdate, lets go of the previous
 * mail, registers the countdown refresh with the new one and fills the widgets. Disabling or
 * destroying the row unregisters that refresh again. OnRetrieveItem checks the bag's room before
 * sending a request and changes nothing on the row itself; once the mail is marked as retrieved,
 * the next UpdateView masks it. OnAwake has to run before the first UpdateView, as it creates the
 * delegates the row registers.
 */
using Hearth;
using Hearth.Graph;
using Hearth.UI;
using Ostrel.DataTypes;
using Ostrel.UI;
using Share;

namespace Ostrel;

/// <summary>
/// One row of the mailbox: the sender, the content with its reward line, the countdown, the attachment's slot and a
/// retrieve button, or a read button for a text message. A retrieved mail keeps its place, masked.
/// </summary>
public class UI_Board_Mail : UIBase
{
    public const string PROFILE_SPRITE = "Icon_Mail_Normal";

    public Label? m_sender;
    public Label? m_content;
    public Label? m_expireTime;
    public Label? m_JobText;
    public Button? m_retrieveItemButton;
    public Button? m_viewMessageButton;
    public Image? m_disableMaskImage;
    public Image? m_profileImage;
    public RectTransform? m_itemObject;
    public UI_ItemSlotHolder? m_ItemSlotHolder;

    /// <summary>
    /// The mail on show, and the one holding this row's countdown refresh. Change it through
    /// UpdateView or Forget, so that the field and the registration stay in step.
    /// </summary>
    [NotAuthored] public MailInfo? m_mailInfo;

    /// <summary>
    /// Kept in a field so that the instance added to a mail is the one later removed from it.
    /// </summary>
    private Action? m_expireRefresh;
    private Action<ItemClientData?>? m_onSlotClick;

    public override void OnAwake()
    {
        m_expireRefresh = UpdateView_ExpireTime;
        m_onSlotClick = itemSlotHolder_Click;
        if (m_ItemSlotHolder.IsAlive())
            m_ItemSlotHolder.SetOnClick(m_onSlotClick);
    }

    /// <summary>
    /// A disabled row lets go of its mail; with the field null, the next UpdateView with a mail
    /// draws it in full, even if it is the same one.
    /// </summary>
    protected override void OnDisable() => Forget();

    protected override void OnDestroy()
    {
        Forget();
        if (m_ItemSlotHolder.IsAlive() && m_onSlotClick is not null)
            m_ItemSlotHolder.ClearOnClick(m_onSlotClick);
    }

    /// <summary>
    /// Can be called repeatedly: with no mail bound it does nothing, so a disable followed by a
    /// destroy is harmless.
    /// </summary>
    private void Forget()
    {
        if (m_mailInfo is not null && m_expireRefresh is not null)
            m_mailInfo.m_timeUpdateAction.Remove(m_expireRefresh);
        m_mailInfo = null;
    }

    /// <summary>Redraws only for another mail, or for the same one whose retrieval the button does not show yet.</summary>
    public bool IsUpdate(MailInfo? mailInfo)
    {
        // Compared by reference, so another MailInfo object with the same id also counts as a
        // different mail.
        if (!ReferenceEquals(mailInfo, m_mailInfo))
            return true;
        // UpdateView sets Interactable to the opposite of IsRetrieveItem, so equal values mean the
        // button is out of date: a mail just taken has true while its button is still true. After
        // the redraw the button is false and the check no longer fires.
        return mailInfo is not null && m_retrieveItemButton.IsAlive() && mailInfo.IsRetrieveItem == m_retrieveItemButton.Interactable;
    }

    public void UpdateView(MailInfo? mailInfo, int index)
    {
        if (!IsUpdate(mailInfo))
            return;
        // Has to come before the assignment, since it unregisters from the mail still in the
        // field. It also keeps a redraw of the same mail from registering the refresh twice.
        Forget();
        m_mailInfo = mailInfo;
        // Without a mail the row is only unbound; its labels and buttons keep what they last
        // showed.
        if (mailInfo is null)
            return;
        if (m_expireRefresh is not null)
            mailInfo.m_timeUpdateAction.Add(m_expireRefresh);
        SetText(m_sender, mailInfo.Sender);
        UpdateView_ExpireTime();
        // A message has nothing to take, so the read button replaces the retrieve button and the
        // attachment's slot is hidden.
        bool isMessage = mailInfo.Type == E_MAIL_TYPE.MESSAGE;
        Show(m_viewMessageButton, isMessage);
        Show(m_retrieveItemButton, !isMessage);
        if (m_itemObject.IsAlive())
            m_itemObject.SceneObject.SetActive(!isMessage);
        ShowProfile();
        if (m_ItemSlotHolder.IsAlive())
            m_ItemSlotHolder.UpdateView(ItemClientData.CreateRewardItem(mailInfo.Reward, UI_RewardPopupUtility.SelectedCharacterIndex()));
        if (m_retrieveItemButton.IsAlive())
            m_retrieveItemButton.Interactable = !mailInfo.IsRetrieveItem;
        if (m_disableMaskImage.IsAlive())
            m_disableMaskImage.SceneObject.SetActive(mailInfo.IsRetrieveItem);
        SetText(m_JobText, JobText(mailInfo.Reward));
        // The reward line is joined on first, so noun substitution runs over it as well as over
        // the mail's own text.
        SetText(m_content, NounSubstitutionUtil.instance.Do(ContentText(mailInfo)));
    }

    /// <summary>Gold and items name what they bring under the text; other mails say it in their own words.</summary>
    public static string ContentText(MailInfo mailInfo)
    {
        string content = mailInfo.Content;
        if (mailInfo.Type is E_MAIL_TYPE.POINT or E_MAIL_TYPE.ITEM && MailTexts.GetSubContents(mailInfo.Reward) is { Length: > 0 } line)
            content += "\n" + line;
        return content;
    }

    /// <summary>The class an item attachment is made for, or empty.</summary>
    public static string JobText(Reward reward)
    {
        // Covers three cases at once: not an item, no table row, or a row with no class index
        // above 0.
        if (reward.type != E_REWARD_TYPE.ITEM || ItemDataTable.instance.GetItemFromPool(unchecked((int)reward.refIndex)) is not { refUsingCharacterClassIndex: > 0 } item)
            return "";
        string name = CharacterDataTable.instance.GetItemFromPool(item.refUsingCharacterClassIndex)?.Name ?? "";
        return name + MailTexts.CLASS_ONLY_SUFFIX;
    }

    /// <summary>
    /// Called on binding and again through the mail's time update action, so it rewrites just the
    /// countdown and not the whole row.
    /// </summary>
    public void UpdateView_ExpireTime()
    {
        if (m_mailInfo is not null)
            SetText(m_expireTime, MailTexts.GetExpireTimeText(m_mailInfo.ExpireSeconds));
    }

    private void ShowProfile()
    {
        GameResourceManager? resources = GameResourceManager.instance;
        if (m_profileImage.IsAlive() && resources.IsAlive())
            m_profileImage.Sprite = resources.GetSpriteFromPool(PROFILE_SPRITE, m_profileImage.SceneObject);
    }

    public void OnRetrieveItem()
    {
        if (m_mailInfo is not { } mail)
            return;
        Reward reward = mail.Reward;
        if (MailInformation.IsSelectablePackage(reward.type))
        {
            // The player has to choose from the package first, so this asks for its reward list
            // and sends no retrieve request.
            PacketFlow.Send_CS_MailRewardList(mail.Id);
            return;
        }
        // Only items are checked for room here; other reward types go straight to the request.
        if (reward.type == E_REWARD_TYPE.ITEM && RefusedForRoom(reward) is { } refusal)
        {
            UI_NMessageBox.Show(MailInformation.NOTICE_TITLE, refusal);
            return;
        }
        MailManager.Send_CS_MailRetrieve(mail.Id, reward);
    }

    /// <summary>Why an item attachment cannot be taken now, or null when it fits.</summary>
    private static string? RefusedForRoom(Reward reward)
    {
        if (ItemDataTable.instance.GetItemFromPool(unchecked((int)reward.refIndex)) is not { } item)
            return MailInformation.MISSING_ITEM_TEXT;
        // An amount past what a count holds is more than any bag takes.
        int amount = (int)Math.Min(reward.amount, int.MaxValue);
        if (item.Type == E_ITEM_TYPE.RUNE)
            return MailInformation.IsFullRuneCount(amount) ? MailInformation.RUNE_INVENTORY_FULL_TEXT : null;
        // The amount counts as that many slots: with 100 slots and 98 used, 2 fit and 3 are
        // refused. An amount of 0 is not refused.
        return MailInformation.IsFullItemCount(amount) ? MailInformation.INVENTORY_FULL_TEXT : null;
    }

    /// <summary>Opens the message over the mailbox it was read in.</summary>
    public void OnViewMessage()
    {
        UI_MailSystem? mailbox = GetComponentInParent<UI_MailSystem>();
        UIManager? manager = UIManager.instance;
        if (m_mailInfo is null || !mailbox.IsAlive() || !manager.IsAlive())
            return;
        UI_NMessageBox_Message? box = manager.New<UI_NMessageBox_Message>();
        if (!box.IsAlive())
            return;
        // The message and the parent are set before the box is activated.
        box.SetMessage(m_mailInfo);
        box.Transform.SetParent(mailbox.Transform, worldPositionStays: false);
        box.SceneObject.SetActive(true);
    }

    public void itemSlotHolder_Click(ItemClientData? itemClientData) => UI_RewardPopupUtility.ShowPopup(itemClientData);

    /// <summary>
    /// Widgets that are not alive are passed over, so a row lacking one still fills the rest.
    /// </summary>
    private static void SetText(Label? label, string text)
    {
        if (label.IsAlive())
            label.Text = text;
    }

    private static void Show(Component? piece, bool show)
    {
        if (piece.IsAlive())
            piece.SceneObject.SetActive(show);
    }
}
