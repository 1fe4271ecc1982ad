using Hearth;
using Ostrel.Network;
using Share;

namespace Ostrel;

/// <summary>Entering the game with an owned character, starting the creation of a new one, and dressing a class model.</summary>
public partial class UI_CharacterCreate
{
    public const string NOTICE_TITLE = "알림";
    public const string MSG_CHOOSE_CLASS = "캐릭터를 선택하세요";
    public const string MSG_NOT_ENOUGH_CURRENCY = "재화가 부족합니다.";

    /// <summary>The classes of both realms and their staged models.</summary>
    internal Model PreviewModel => m_Model;

    public void btnSelect_Click()
    {
        StopAllSoundFromCharacter(m_SelectedCharacterIndex);
        var select = m_PanelCharacterInfo.ButtonSelect;
        if (select.IsAlive())
            select.Enabled = false;
        var character = CharacterManager.GetCharacterObjectDataByIndex(CharacterManager.IndexAtCharacterObjectDataIndex(m_SelectedCharacterIndex));
        if (character is null)
            return;
        var playing = UserDataStorage.AccountInfo.Value?.SelectedCharacter;
        if (playing is not null && playing.CharacterNumber == character.CharacterNumber)
        {
            var scenes = SceneManager.instance;
            if (scenes.IsAlive())
                scenes.BackToLobby([UIPageBase.UIPageType.UIPage_Lobby]);
            return;
        }
        UserDataStorage.AccountLocalInfo.LastPlayCharacterIndex = m_SelectedCharacterIndex;
        ShopManager.ClearPurchaseLimitInfo();
        m_selectingCharacterNumber = character.CharacterNumber;
        PacketFlow_Login.CS_CharacterSelect(character.CharacterNumber);
    }

    // The character whose selection was sent and is not yet answered; 0 when none is.
    private long m_selectingCharacterNumber;

    protected override void Update()
    {
        base.Update();
        // A selection whose answer never came, lost with its connection, lets its request lock lapse: the select
        // button, disabled until the answer, then takes presses again, or the player could never get in.
        if (m_selectingCharacterNumber == 0 || PacketLock<CS_CharacterSelect>.IsLock)
            return;
        if (UserDataStorage.AccountInfo.Value?.SelectedCharacter?.CharacterNumber != m_selectingCharacterNumber
            && m_PanelCharacterInfo.ButtonSelect is { } select && select.IsAlive())
            select.Enabled = true;
        m_selectingCharacterNumber = 0;
    }

    public void btnCreate_Click()
    {
        if (m_OnSkillAnimation || IsLobbyFaderShown())
            return;
        ResetSkillCooltimeUI();
        if (m_SelectedCharacterIndex == -1)
        {
            UI_NMessageBox.Show(NOTICE_TITLE, MSG_CHOOSE_CLASS);
            return;
        }
        var cost = CharacterCreateCostDataTable.instance.GetItem(CharacterManager.CharacterObjectDataList.Value.Count + 1);
        if (cost is null)
            return;
        if (!CanAfford(UserDataStorage.AccountInfo.Value?.SelectedRealm, cost))
        {
            UI_NMessageBox.Show(NOTICE_TITLE, MSG_NOT_ENOUGH_CURRENCY);
            return;
        }
        m_DoNotDiablePrevewSystem = true;
        SceneObject.SetActive(false);
        var model = m_Model.GetCharacterObjectAtArrayIndex(m_Model.GetCharacterObjectArrayIndex(m_SelectedCharacterIndex));
        var sounds = SoundManager.instance;
        if (sounds.IsAlive())
            sounds.StopAll(model);
        var manager = UIManager.instance;
        var custom = manager.IsAlive() ? manager.GetLoadedUI<UI_CharacterCustom>() : null;
        if (custom.IsAlive())
        {
            custom.SceneObject.SetActive(true);
            custom.UpdateView(model, m_SelectedRealmIndex, m_SelectedCharacterIndex);
        }
        SetStandIdleTrigger(model);
        int otherRealm = m_SelectedRealmIndex == 1 ? 2 : 1;
        foreach (var other in m_Model.GetExcludeCharacterObjects(m_SelectedCharacterIndex))
        {
            if (other.IsAlive())
                SetCharacterPosition(otherRealm, other);
        }
    }

    // The lobby's fader shows while the screen is black or still fading in after a class was staged.
    private static bool IsLobbyFaderShown()
    {
        var movies = MovieSceneManager.instance;
        return movies.IsAlive() && movies.m_screenFader is { } fader && fader.IsEnabled();
    }

    /// <summary>
    /// Whether the shown realm's balance covers the price of the next character; only with a realm selected and a
    /// price in coin or cash is there anything to check, and a balance equal to the price passes.
    /// </summary>
    public static bool CanAfford(RealmInfo? realm, CharacterCreateCostData cost) => realm is null || cost.CostType switch
    {
        CharacterCreateCostData.COST_TYPE_COIN => realm.Coin >= cost.CostValue,
        CharacterCreateCostData.COST_TYPE_CASH => realm.UserCash >= cost.CostValue,
        _ => true,
    };

    public void btnJobTrunk_Click()
    {
        var manager = UIManager.instance;
        var popup = manager.IsAlive() ? manager.New<UI_CharacterJobInfo_Popup>() : null;
        if (popup.IsAlive())
            popup.UpdateView(m_Model.GetCharacterObjectDataAtIndex(m_SelectedCharacterIndex));
    }

    /// <summary>
    /// Puts the face and hair choices on the class's model and shows either its helmet or its hair, never both.
    /// <paramref name="ignorePreview"/> is not read.
    /// </summary>
    public void UpdateCharacterForms(int realmIndex, int characterIndex, int faceIndex, int hairIndex, bool ignorePreview, bool hideHelmet)
    {
        if (m_Model.IndexAtRealmIndex(realmIndex) < 0 || m_Model.IndexAtCharacterIndex(characterIndex) < 0)
            return;
        var model = m_Model.GetCharacterObjectAtArrayIndex(m_Model.GetCharacterObjectArrayIndex(characterIndex));
        if (!model.IsAlive())
            return;
        var parts = model.Appearance.CharacterData.PartGameObjectInfo;
        var helmet = parts?.PartObjects[(int)E_CHARACTER_EQUIP_SLOT.HEAD];
        if (helmet.IsAlive())
            helmet.SetActive(!hideHelmet);
        CharacterManager.UpdateForm(model, faceIndex, hairIndex);
        var hair = parts?.HairGameObj;
        if (!hair.IsAlive())
            return;
        if (hideHelmet)
            hair.SetActive(true);
        else if (helmet.IsAlive())
            hair.SetActive(false);
    }
}
