using System.Globalization;
using Hearth;

namespace Ostrel;

/// <summary>
/// Small choices of the player kept on the device under keys that carry the number of the account or of the character
/// they belong to, or under the bare data key when every account shares them. Every write saves under the key of
/// the account and character current at the time, whether or not the item was read before.
/// </summary>
public partial class AccountLocalData
{
    public const string DATAKEY_AUTO_SELL_SLOT_OPTION = "DATAKEY_AUTO_SELL_SLOT_OPTION";
    public const string DATAKEY_AUTO_SELL_GRADE_OPTION = "DATAKEY_AUTO_SELL_GRADE_OPTION";
    public const string DATAKEY_ALLOW_AUTO_PVP = "ALLOW_AUTO_PVP";
    public const string DATAKEY_LAST_PLAY_CHARACTER_INDEX = "DATAKEY_LAST_PLAY_CHARACTER_INDEX";
    public const string DATAKEY_LAST_LINKED_LOBBY = "DATAKEY_LAST_LINKED_LOBBY";
    public const string DATAKEY_MAIN_MENU_FOLD = "DATAKEY_MAIN_MENU_FOLD";
    public const string DATAKEY_KILL_MESSAGE = "DATAKEY_KILL_MESSAGE";
    public const string DATAKEY_DEAD_MESSAGE = "DATAKEY_DEAD_MESSAGE";
    public const string DATAKEY_MOVE_PLAY_FORMAT = "DATAKEY_MOVIE_PLAY{0}";
    public const string DATAKEY_LASTPLAYMAP_ALLIANCE = "DATAKEY_LASTPLAYMAP_ALLIANCE";
    public const string DATAKEY_LASTPLAYMAP_EMPIRE = "DATAKEY_LASTPLAYMAP_EMPIRE";
    public const string DATAKEY_LASTPLAY_SUPPRESS_FORMAT = "DATAKEY_LASTPLAY_SUPPRESS_{0}";

    private const string SCOPED_KEY_FORMAT = "{0}_{1}";

    public long m_MasterNumber;
    public long m_CharacterNumber;

    public PrefItem_Int m_autoSellSlotOption = new();
    public PrefItem_Int m_autoSellGradeOption = new();
    public PrefItem_Bool m_AllowAutoPVP = new();
    public PrefItem_Int m_LastPlayCharacterIndex = new();
    public PrefItem_Int m_lastLinkedLobby = new();
    public PrefItem_Bool m_mainMenuFold = new();
    public PrefItem_Int m_killMessageIndex = new();
    public PrefItem_Int m_deadMessageIndex = new();
    public PrefItem_Int m_lastPlayMapIndexAlliance = new();
    public PrefItem_Int m_lastPlayMapIndexEmpire = new();

    /// <summary>Scene ids whose field intro cutscene was shown to the current character.</summary>
    public HashSet<int> m_introMovieScenePlay = [];

    /// <summary>The quest suppressed in each field, by scene id.</summary>
    public Dictionary<int, PrefItem_Int> m_lastPlaySuppressQuests = [];

    /// <summary>Character-scoped keys already formed, valid only for <see cref="m_keysCharacterNumber"/>.</summary>
    public List<CharacterSerialDataKey> m_characterSerialDataKeys = [];

    private long m_keysCharacterNumber;

    /// <summary>Called when the login server accepts the login.</summary>
    public void SetMasterNumber(long masterNumber) => m_MasterNumber = masterNumber;

    /// <summary>The key of a data key for the selected character (0 while none is selected).</summary>
    public string GetDataKey(string dataKey)
    {
        // A key formed for one character must never serve the next one.
        if (m_keysCharacterNumber != m_CharacterNumber)
        {
            m_characterSerialDataKeys.Clear();
            m_keysCharacterNumber = m_CharacterNumber;
        }
        foreach (var cached in m_characterSerialDataKeys)
        {
            if (cached.Value == dataKey)
                return cached.SerialDataKey;
        }
        var key = Scoped(m_CharacterNumber, dataKey);
        m_characterSerialDataKeys.Add(new CharacterSerialDataKey(dataKey, key));
        return key;
    }

    /// <summary>The key of a data key for the logged-in account.</summary>
    public string GetAccountDataKey(string dataKey) => Scoped(m_MasterNumber, dataKey);

    private static string Scoped(long number, string dataKey) =>
        string.Format(CultureInfo.InvariantCulture, SCOPED_KEY_FORMAT, number, dataKey);

    private static string Format(string format, int sceneId) => string.Format(CultureInfo.InvariantCulture, format, sceneId);
}
