namespace Ostrel;

/// <summary>
/// One entry of a friend list, a sent or received request, or a search result. It is made with its character number
/// alone; the summary record fills the rest, and the live list says whether a friend is online and where.
/// </summary>
public class FriendInformation
{
    public FriendInformation(long characterNumber) => CharacterNumber = characterNumber;

    public long UserNumber { get; set; }

    public long CharacterNumber { get; }

    public string CharacterNick { get; set; } = "";

    /// <summary>True while the friend is in the latest live list.</summary>
    public bool isConnected;

    /// <summary>The class row; 0 until a summary record arrives, and screens skip such entries.</summary>
    public int characterIndex;

    public int characterLv;

    /// <summary>The last logout in seconds since the epoch; 0 when unknown.</summary>
    public int lastConnectTime;

    public int GameServerIndex { get; set; }

    /// <summary>The scene of the map the friend is on; -1 until a live list names one.</summary>
    public int MapIndex { get; set; } = -1;
}
