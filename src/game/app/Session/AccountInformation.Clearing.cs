/*
 * Empties the account's login, realms and characters in separate steps, which Logout runs together
 * with the inventory, mail and guild models before it disconnects and loads the start-up scene.
 * Those models hang from static fields that outlive scene loads, so they have to be emptied by
 * hand.
 */
using Hearth;
using NNetwork;
using Ostrel.Network;

namespace Ostrel;

public partial class AccountInformation
{
    public void ClearLoginInfo()
    {
        m_LoginID = "";
        m_MasterNumber = 0;
        m_ConnectPass = "";
    }

    /// <summary>
    /// The selected realm is a reference of its own: with only the list emptied, balance updates
    /// would still write to the old realm.
    /// </summary>
    public void ClearRealmInfo()
    {
        m_RealmInfos.Clear();
        m_SelectedRealm = null;
    }

    /// <summary>Forgets the selected character and empties the character manager's lists of characters and their data.</summary>
    public void ClearCharacterInfo()
    {
        // From here SelectedCharacterNumber and SelectedCharacterCash read 0.
        m_SelectedCharacter = null;
        CharacterManager.ClearCharacterList();
        CharacterManager.CharacterObjectDataList.Value.Clear();
    }

    /// <summary>Empties the session, closes the connections as ours, and returns to the start-up scene.</summary>
    public void Logout()
    {
        var resources = GameResourceManager.instance;
        if (resources.IsAlive())
            resources!.ClearResourcePoolAll();
        UserDataStorage.ItemInventoryInfo.Value.Clear();
        ClearLoginInfo();
        ClearRealmInfo();
        ClearCharacterInfo();
        UserDataStorage.MailBoxInfo.Value.ClearMailInfo(true);
        UserDataStorage.GuildInfo.Value.ClearGuildInfo();
        UserDataStorage.GuildInfo.Value.board.SetUserBoardAuth("");
        UserDataStorage.GuildSearchInfo.Value.ClearGuildSearchInfo();
        if (NetworkManager.instance.IsAlive())
            NetworkManager.instance.Disconnect();
        DisconnectHandler.SetState(ServerConnectState.GameServer_TryDisconnect);
        UIPage_CreateCharacter.VisibleRealmIndex = -1;
        ConnectionScenes.LoadIntro();
    }
}
