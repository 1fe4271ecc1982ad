/*
 * Handles clicks on the target frame: pinning the shown target, and a sub-menu for greeting a
 * character, asking for friendship or viewing details. The sub-menu's actions close it first and
 * then work on m_target, which may have gone or may not be a character, so the friend and details
 * actions check it again. The request button's state is worked out from FriendManager each time
 * the menu opens and whenever a friend request is accepted or rejected.
 */
using System.Globalization;
using Hearth;
using Hearth.UI;
using Ostrel.UI;
using Share;

namespace Ostrel;

/// <summary>The frame's controls: the manual-target toggle and the sub-menu of a friendly character.</summary>
public partial class UI_TargetStatus
{
    private const string SPRITE_SKILL_LOCK = "ICON_SKILL_LOCK";
    private const string CAPTION_REQUEST_PENDING = "친구 요청\n진행 중";
    private const string CAPTION_FRIEND_DETAILS = "친구\n자세히 보기";
    private const string CAPTION_REQUEST = "친구 요청";

    /// <summary>Makes the shown target the manual target, or clears the manual target when one is set.</summary>
    public void OnClick_Body()
    {
        if (!m_controller.IsAlive())
            return;
        // A live manual target is cleared even if the frame shows another target; pinning the
        // shown one then takes a second click.
        if (m_controller!.m_targetManual.IsAlive())
            m_controller.ClearManualTarget();
        else if (m_target.IsAlive())
            m_controller.ManualTargeting(m_target!);
        // Reads the field again after the change above, so the gauge receives the manual target as
        // it now stands.
        m_controller.UpdateTopGaugeUI(m_controller.m_targetManual);
    }

    public void OnClick_SubMenuButton()
    {
        if (!m_uiSubMenu.IsAlive())
            return;
        if (m_uiSubMenu!.ActiveSelf)
        {
            HideSubMenu();
            return;
        }
        // Refreshed before the menu appears, because the friendship may have changed while it was
        // closed.
        UpdateView_ButtonRequestFriend();
        m_uiSubMenu.SetActive(true);
        if (m_uiSubMenuSelectable.IsAlive())
            m_uiSubMenuSelectable!.Select();
    }

    public void OnClick_SubMenuGreetingButton()
    {
        HideSubMenu();
        // The name is taken from the label as displayed, not from the target's data; without a
        // live label the greeting goes out with an empty name.
        string name = m_uiObjectName.IsAlive() ? m_uiObjectName!.Text : "";
        NetworkManager.instance?.chatDevice?.SendText(string.Format(CultureInfo.InvariantCulture, "안녕하세요. {0}님", name));
    }

    public void btnRequestFriend_Click()
    {
        HideSubMenu();
        if (m_target is not CharacterObject character || !character.IsAlive())
            return;
        PacketFlow_Friend.Send_CS_FriendReqReg(character.CharacterData.CharacterNumber);
        // Written as soon as the request is sent, without waiting for an answer.
        SendSystemChat(character.CharacterData.CharacterNick + " 님에게 친구를 요청했습니다.");
    }

    private void friend_RequestAccepted(FriendInformation info)
    {
        // Works on the frame's current target, which need not be the character in info; its state
        // is looked up afresh, so the button stays right either way.
        UpdateView_ButtonRequestFriend();
        SendSystemChat(info.CharacterNick + " 님과 친구가 되었습니다.");
    }

    private void friend_RequestRejected(FriendMemberInfo info) => UpdateView_ButtonRequestFriend();

    /// <summary>
    /// Passes the text to the chat device as a received message, whereas the greeting goes through
    /// SendText. Without a network manager or chat device the line is dropped.
    /// </summary>
    private static void SendSystemChat(string text) =>
        NetworkManager.instance?.chatDevice?.OnRecvMessage(ChatMessage.Create(ChatChannelType.System, text, E_CHAT_MSG_HOW_TYPE.NONE));

    /// <summary>A pending request or an existing friendship disables the request button and says so.</summary>
    private void UpdateView_ButtonRequestFriend()
    {
        if (m_target is not CharacterObject character || !character.IsAlive())
            return;
        long number = character.CharacterData.CharacterNumber;
        string caption;
        bool enabled = false;
        // A pending request is tested first, so its caption wins over an existing friendship. Only
        // when neither is found does the button stay enabled.
        if (FriendManager.instance.GetRequestFriendByCharNo(number) is not null)
            caption = CAPTION_REQUEST_PENDING;
        else if (FriendManager.instance.GetFriendInfoByCharacterNumber(number) is not null)
            caption = CAPTION_FRIEND_DETAILS;
        else
        {
            caption = CAPTION_REQUEST;
            enabled = true;
        }
        if (txtReqeustFriend.IsAlive())
            txtReqeustFriend!.Text = caption;
        if (btnReqeustFriend.IsAlive())
            btnReqeustFriend!.Interactable = enabled;
    }

    /// <summary>Opens the details popup of a character target: its level, health, ratings and active skills.</summary>
    public void OnClick_SubMenuMoreButton()
    {
        HideSubMenu();
        // A details popup that is still alive blocks a second one.
        if (m_target is not CharacterObject character || !character.IsAlive() || m_uiFriendRequest_Popup.IsAlive())
            return;
        var ui = UIManager.instance;
        if (!ui.IsAlive())
            return;
        var popup = ui!.New<UI_FriendRequest_Popup>();
        if (!popup.IsAlive())
            return;
        m_uiFriendRequest_Popup = popup;
        popup!.TargetObject = character;
        var data = character.CharacterData;
        SetPoolSprite(popup.UICharacterIcon, data.PrefabFileName);
        // Gives four lines: level 30, health 500 of 800 and ratings 1200 and 900 read "30",
        // "500/800", "1200" and "900".
        if (popup.UITextStats.IsAlive())
            popup.UITextStats!.Text = string.Format(CultureInfo.InvariantCulture, "{0}\n{1}/{2}\n{3}\n{4}",
                data.Level, data.Health.Value, data.MaxHealth.Value, data.TotalAttack, data.TotalDefence);
        if (popup.UITextStatsUser.IsAlive())
            popup.UITextStatsUser!.SceneObject.SetActive(false);
        if (popup.UITextValueUser.IsAlive())
            popup.UITextValueUser!.SceneObject.SetActive(false);
        var skills = character.Controllers?.ActiveSkillController?.Skills;
        for (int k = 0; k < popup.UISkillList.Count; k++)
        {
            // Every popup slot gets a sprite, so none keeps an old or blank one: with four slots
            // and two skills, slots 0 and 1 show the skills' icons and slots 2 and 3 the lock. A
            // missing controller gives locks throughout.
            var skill = skills is not null && k < skills.Count ? skills[k] : null;
            SetPoolSprite(popup.UISkillList[k], skill?.Icon ?? SPRITE_SKILL_LOCK);
        }
    }

    /// <summary>
    /// Leaves the image as it is when either the image or the resource manager is not alive.
    /// </summary>
    private static void SetPoolSprite(Image? image, string spriteName)
    {
        var resources = GameResourceManager.instance;
        if (image.IsAlive() && resources.IsAlive())
            image!.Sprite = resources!.GetSpriteFromPool(spriteName, image.SceneObject, false);
    }
}
