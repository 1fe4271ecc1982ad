using Hearth;

namespace Ostrel;

public partial class AccountLocalData
{
    // These four are read from the store on every read, under the key of the current account or character.

    public int AutoSellSlotOption
    {
        get => ReadInt(m_autoSellSlotOption, GetDataKey(DATAKEY_AUTO_SELL_SLOT_OPTION), 0);
        set => m_autoSellSlotOption.Set(GetDataKey(DATAKEY_AUTO_SELL_SLOT_OPTION), value);
    }

    public int AutoSellGradeOption
    {
        get => ReadInt(m_autoSellGradeOption, GetDataKey(DATAKEY_AUTO_SELL_GRADE_OPTION), 0);
        set => m_autoSellGradeOption.Set(GetDataKey(DATAKEY_AUTO_SELL_GRADE_OPTION), value);
    }

    /// <summary>Whether automatic battle may target other players; on unless the player switched it off.</summary>
    public bool AllowAutoPVP
    {
        get
        {
            m_AllowAutoPVP.Load(GetDataKey(DATAKEY_ALLOW_AUTO_PVP), true);
            return m_AllowAutoPVP.Value;
        }
        set => m_AllowAutoPVP.Set(GetDataKey(DATAKEY_ALLOW_AUTO_PVP), value);
    }

    /// <summary>The character slot played last on this account.</summary>
    public int LastPlayCharacterIndex
    {
        get => ReadInt(m_LastPlayCharacterIndex, GetAccountDataKey(DATAKEY_LAST_PLAY_CHARACTER_INDEX), 0);
        set => m_LastPlayCharacterIndex.Set(GetAccountDataKey(DATAKEY_LAST_PLAY_CHARACTER_INDEX), value);
    }

    // These four hold what the last character selection loaded.

    /// <summary>The lobby scene to return to.</summary>
    public int LastLinkedLobby
    {
        get => m_lastLinkedLobby.m_value;
        set => m_lastLinkedLobby.Set(GetDataKey(DATAKEY_LAST_LINKED_LOBBY), value);
    }

    /// <summary>Whether the field screen's main menu is folded, shared by every account on the device.</summary>
    public bool MainMenuFold
    {
        get => m_mainMenuFold.Value;
        set => m_mainMenuFold.Set(DATAKEY_MAIN_MENU_FOLD, value);
    }

    public int KillMessageIndex
    {
        get => m_killMessageIndex.m_value;
        set => m_killMessageIndex.Set(GetDataKey(DATAKEY_KILL_MESSAGE), value);
    }

    public int DeadMessageIndex
    {
        get => m_deadMessageIndex.m_value;
        set => m_deadMessageIndex.Set(GetDataKey(DATAKEY_DEAD_MESSAGE), value);
    }

    /// <summary>Whether the field intro cutscene of the scene was shown; never while intros are set to repeat.</summary>
    public bool GetMovieScenePlay(int mapIndex)
    {
        var app = GameApp.instance;
        if (app.IsAlive() && app!.repeatMovieSceneIntro)
            return false;
        return m_introMovieScenePlay.Contains(mapIndex);
    }

    public void SetMovieScenePlay(int mapIndex)
    {
        new PrefItem_Int().Set(MoviePlayKey(mapIndex), 1);
        m_introMovieScenePlay.Add(mapIndex);
    }

    public int LastPlayMapIndexAlliance =>
        m_CharacterNumber != 0 ? ReadInt(m_lastPlayMapIndexAlliance, GetDataKey(DATAKEY_LASTPLAYMAP_ALLIANCE), 0) : m_lastPlayMapIndexAlliance.m_value;

    public int LastPlayMapIndexEmpire =>
        m_CharacterNumber != 0 ? ReadInt(m_lastPlayMapIndexEmpire, GetDataKey(DATAKEY_LASTPLAYMAP_EMPIRE), 0) : m_lastPlayMapIndexEmpire.m_value;

    public void SetLastPlayMapIndexAlliance(int mapIndex) =>
        m_lastPlayMapIndexAlliance.Set(GetDataKey(DATAKEY_LASTPLAYMAP_ALLIANCE), mapIndex);

    public void SetLastPlayMapIndexEmpire(int mapIndex) =>
        m_lastPlayMapIndexEmpire.Set(GetDataKey(DATAKEY_LASTPLAYMAP_EMPIRE), mapIndex);

    /// <summary>The quest suppressed in the field, 0 when none.</summary>
    public int GetLastPlaySuppressQuest(int mapIndex) =>
        m_lastPlaySuppressQuests.TryGetValue(mapIndex, out var item) ? item.m_value : 0;

    public void SetLastPlaySuppressQuest(int mapIndex, int questIndex)
    {
        if (!m_lastPlaySuppressQuests.TryGetValue(mapIndex, out var item))
            m_lastPlaySuppressQuests[mapIndex] = item = new PrefItem_Int();
        item.Set(SuppressKey(mapIndex), questIndex);
    }

    private static int ReadInt(PrefItem_Int item, string key, int defaultValue)
    {
        item.Load(key, defaultValue);
        return item.m_value;
    }
}
