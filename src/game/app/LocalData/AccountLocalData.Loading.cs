using Hearth;
using Share;

namespace Ostrel;

public partial class AccountLocalData
{
    public const int DEFAULT_LOBBY_EMPIRE = SystemDefine.SCENE_ID_DEFAULT_EMPIRE_LOBBY;
    public const int DEFAULT_LOBBY_ALLIANCE = SystemDefine.SCENE_ID_DEFAULT_ALLIANCE_LOBBY;

    /// <summary>
    /// At character selection: takes the account's and the selected character's numbers, then loads the character's
    /// last-play maps, suppressed quests, shown intro cutscenes and chosen messages.
    /// </summary>
    public void LoadAll(AccountInformation accountInfo)
    {
        m_MasterNumber = accountInfo.MasterNumber;
        m_CharacterNumber = accountInfo.SelectedCharacter?.CharacterNumber ?? 0;
        m_lastPlayMapIndexAlliance.Load(GetDataKey(DATAKEY_LASTPLAYMAP_ALLIANCE), 0);
        m_lastPlayMapIndexEmpire.Load(GetDataKey(DATAKEY_LASTPLAYMAP_EMPIRE), 0);
        var scenes = Singleton<SceneDataTable>.instance.GetAll();
        var sceneManager = SceneManager.instance;
        m_lastPlaySuppressQuests.Clear();
        foreach (var scene in scenes.Values)
        {
            if (!sceneManager.IsAlive() || !sceneManager.IsFieldScene(scene))
                continue;
            var key = SuppressKey(scene.SceneID);
            if (!Preferences.HasKey(key))
                continue;
            var item = new PrefItem_Int();
            item.Load(key, 0);
            m_lastPlaySuppressQuests[scene.SceneID] = item;
        }
        m_introMovieScenePlay.Clear();
        foreach (var scene in scenes.Values)
        {
            if (Preferences.HasKey(MoviePlayKey(scene.SceneID)))
                m_introMovieScenePlay.Add(scene.SceneID);
        }
        m_killMessageIndex.Load(GetDataKey(DATAKEY_KILL_MESSAGE), 0);
        m_deadMessageIndex.Load(GetDataKey(DATAKEY_DEAD_MESSAGE), 0);
    }

    /// <summary>
    /// Right after <see cref="LoadAll"/>: takes the character number and loads the lobby to return to, writing the
    /// realm's default lobby at once when none is stored, and whether the main menu is folded.
    /// </summary>
    public void OnSelectCharacter(long characterNumber)
    {
        m_CharacterNumber = characterNumber;
        var lobbyKey = GetDataKey(DATAKEY_LAST_LINKED_LOBBY);
        m_lastLinkedLobby.Load(lobbyKey, 0);
        if (m_lastLinkedLobby.m_value == 0)
        {
            var realm = UserDataStorage.AccountInfo.Value.SelectedRealm;
            m_lastLinkedLobby.Set(lobbyKey, realm?.Index == (int)E_REALM.ALLIANCE ? DEFAULT_LOBBY_ALLIANCE : DEFAULT_LOBBY_EMPIRE);
        }
        m_mainMenuFold.Load(DATAKEY_MAIN_MENU_FOLD, true);
    }

    /// <summary>Saves the last-play maps and every suppressed quest.</summary>
    public void SaveAll()
    {
        m_lastPlayMapIndexAlliance.Save();
        m_lastPlayMapIndexEmpire.Save();
        foreach (var item in m_lastPlaySuppressQuests.Values)
            item.Save();
    }

    private string SuppressKey(int sceneId) => GetDataKey(Format(DATAKEY_LASTPLAY_SUPPRESS_FORMAT, sceneId));

    private string MoviePlayKey(int sceneId) => GetDataKey(Format(DATAKEY_MOVE_PLAY_FORMAT, sceneId));
}
