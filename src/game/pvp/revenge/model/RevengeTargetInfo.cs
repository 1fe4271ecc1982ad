using Share;

namespace Ostrel;

/// <summary>What the client knows of one character on the revenge lists: its summary and its last known whereabouts.</summary>
public class RevengeTargetInfo
{
    public long UserNumber;
    public long CharacterNumber;
    public string CharacterNickName = "";

    /// <summary>Kept for the record's shape; nothing in the client sets it.</summary>
    public bool isConnected;

    /// <summary>Character class index.</summary>
    public int characterIndex;

    /// <summary>Map the character was last seen in; 0 when none is known.</summary>
    public int sceneIndex;

    public E_USER_SUMMARY_STATE state;
    public int characterLv;
    public int gameServerIndex;
}
