using Hearth;
using static Ostrel.LobbyUi;

namespace Ostrel;

public partial class UI_CharacterCreate
{
    public void btnRealm1Character1_Click() => PressClass(1, 0);

    public void btnRealm1Character2_Click() => PressClass(1, 1);

    public void btnRealm1Character3_Click() => PressClass(1, 2);

    public void btnRealm2Character1_Click() => PressClass(2, 0);

    public void btnRealm2Character2_Click() => PressClass(2, 1);

    public void btnRealm2Character3_Click() => PressClass(2, 2);

    /// <summary>Button k of a realm names entry k of that realm's classes; the realm passed on is the one shown.</summary>
    private void PressClass(int buttonRealm, int position)
    {
        var classes = buttonRealm == 1 ? m_Model.Realm1CharacterDatas : m_Model.Realm2CharacterDatas;
        if (position < classes.Count)
            btnRealmCharacter_Click(m_SelectedRealmIndex, classes[position].Index);
    }

    public void btnRealmCharacter_Click(int realmIndex, int characterIndex)
    {
        if (m_OnSkillAnimation)
            return;
        var manager = UIManager.instance;
        if (manager.IsAlive())
        {
            var lobby = Main_CreateCharacter.Instance;
            manager.Flash(UIFrame.Layer.SYSTEM, null, lobby.FadeOpenDuration, lobby.FadeCloseDuration);
        }
        ResetSkillCooltimeUI();
        m_ClassChosen = true;
        UpdateView(realmIndex, characterIndex, false, false);
    }

    /// <summary>Leaves through the top bar's back button when it is shown; otherwise the key is not this screen's.</summary>
    public override bool OnDownBackButton()
    {
        var manager = UIManager.instance;
        var topBar = manager.IsAlive() ? manager.uiGameSystemTopBar : null;
        if (!topBar.IsAlive() || !topBar.SceneObject.ActiveInHierarchy)
            return false;
        StopAllSoundFromCharacter(m_SelectedCharacterIndex);
        topBar.OnClickPrevButton();
        return true;
    }

    public void btnBackRealmSelect()
    {
        if (m_OnSkillAnimation)
            return;
        var manager = UIManager.instance;
        var realm = manager.IsAlive() ? manager.GetLoadedUI<UI_CharacterRealm>() : null;
        if (realm.IsAlive())
            realm.SceneObject.SetActive(true);
        SceneObject.SetActive(false);
    }

    public void ShowBackButton(bool isShow) => Show(backButton, isShow);

    /// <summary>
    /// Shows the account's change. The character list may arrive after the screen opened on the realm's default
    /// class: until the player picks a class here, the shown screen moves to the class the account's characters start
    /// it on.
    /// </summary>
    public void userData_Changed(AccountInformation e, ParameterType param1)
    {
        int start = StartingCharacterIndex();
        bool follow = !m_ClassChosen && start >= 1 && m_SelectedRealmIndex is 1 or 2 && SceneObject.ActiveInHierarchy;
        int shown = follow ? start : m_SelectedCharacterIndex;
        UpdateView(m_SelectedRealmIndex, shown, false, false);
    }
}
