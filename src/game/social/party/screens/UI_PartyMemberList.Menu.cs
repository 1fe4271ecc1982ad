/*
 * Keeps at most one chosen slot of the party list and places a three-button menu beside it.
 * SelectItem sets the choice, and ShowMenuButton decides from the slot's member or bot which
 * buttons can be pressed. LateUpdate drops the choice on a mouse release, unless m_SelectCurFrame
 * says that a slot was chosen in that frame. The click handlers read the slot again, since an
 * actor may leave the scene while the menu is open.
 */
using System.Numerics;
using Hearth;
using Hearth.UI;

namespace Ostrel;

/// <summary>Choosing a slot and the menu beside it: add as friend, follow, and view the character.</summary>
public partial class UI_PartyMemberList
{
    public const float MENU_OFFSET_Y = 5;

    /// <summary>The same slot again clears the choice; another one moves it there.</summary>
    public void SelectItem(UI_PartyStatusItem slot)
    {
        // Kept because ClearSelection empties m_SelectedItem; without it, pressing the chosen slot
        // again would select it anew instead of closing the menu.
        UI_PartyStatusItem? previous = m_SelectedItem;
        ClearSelection();
        if (previous != slot)
        {
            m_SelectedItem = slot;
            slot.OnSelect();
            ShowMenuButton();
        }
        m_SelectCurFrame = true;
    }

    /// <summary>A press that ends anywhere else than on a slot closes the menu.</summary>
    protected override void LateUpdate()
    {
        if (!m_SelectCurFrame && Input.GetMouseButtonUp(0) && m_SelectedItem.IsAlive())
            ClearSelection();
        m_SelectCurFrame = false;
    }

    private void ClearSelection()
    {
        if (m_SelectedItem.IsAlive())
            m_SelectedItem.OffSelect();
        m_SelectedItem = null;
        if (m_MenuButtons.IsAlive())
            m_MenuButtons.SetActive(false);
    }

    private void ShowMenuButton()
    {
        if (!m_SelectedItem.IsAlive() || !m_MenuButtons.IsAlive())
            return;
        if (m_MenuButtons.Transform is RectTransform menu && m_ListRect.IsAlive()
            && m_SelectedItem.Transform.Parent is RectTransform slotParent && slotParent.IsAlive())
        {
            // Adds the list's offset to that of the slot's parent: a list at -40 and a parent at
            // -60 give -40 - 60 - 5 = -105. The menu keeps its own X.
            float y = m_ListRect.AnchoredPosition.Y + slotParent.AnchoredPosition.Y - MENU_OFFSET_Y;
            menu.AnchoredPosition = new Vector2(menu.AnchoredPosition.X, y);
        }
        PartyMember? member = m_SelectedItem.CurPartyMember;
        PartyBot? bot = m_SelectedItem.CurPartyBot;
        bool memberPresent = member is not null && member.CharObject.IsAlive();
        // Adding a friend needs only the character number, so it works for a member out of view;
        // the other two buttons need an actor to act on.
        SetButton(m_AddFriendBtn, m_AddFriendImage, m_AddFriendText, member is not null && FriendManager.instance.GetFriendInfoByCharacterNumber(member.CharNo) is null);
        SetButton(m_TrackingBtn, m_TrackingImage, m_TrackingText, memberPresent || bot is not null);
        SetButton(m_UserInfoBtn, m_UserInfoImage, m_UserInfoText, memberPresent);
        m_MenuButtons.SetActive(true);
    }

    private void SetButton(Button? button, Image? image, Label? text, bool enabled)
    {
        if (button.IsAlive())
            button.Interactable = enabled;
        if (image.IsAlive())
            image.Sprite = enabled ? m_NormalBtnSprite : m_DisableBtnSprite;
        if (text.IsAlive())
            text.Color = enabled ? m_NormalTextColor : m_DisableTextColor;
    }

    public void OnClickRequestFriend()
    {
        if (m_SelectedItem.IsAlive() && m_SelectedItem.CurPartyMember is { } member)
            FriendManager.instance.AddFriend(member.CharNo);
    }

    public void OnClickTrackingTarget()
    {
        if (!m_SelectedItem.IsAlive())
            return;
        // A bot enables the follow button whether or not its actor exists, so the target is tested
        // here before the trace starts.
        LivingObject? target = m_SelectedItem.CurPartyMember?.CharObject ?? (LivingObject?)m_SelectedItem.CurPartyBot?.BotObj;
        FieldManager? field = FieldManager.instance;
        if (target.IsAlive() && field.IsAlive())
            field.StartTraceMovingObject(target.SceneObject);
    }

    public void OnClickViewUserInfo()
    {
        if (m_SelectedItem.IsAlive() && m_SelectedItem.CurPartyMember?.CharObject is { } character && character.IsAlive())
            PacketFlow_Friend.Send_CS_CharacterPublicInfo(character.CharacterData.UserNumber, character.CharacterData.CharacterNumber);
    }
}
