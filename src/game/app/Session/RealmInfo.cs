using System.Globalization;

namespace Ostrel;

/// <summary>The account's data in one realm: its user number there, nickname, balances, tickets and bought classes.</summary>
public class RealmInfo
{
    public const string STR_EMPIRE = "제국";
    public const string STR_ALLIANCE = "연합";

    // The automatic nickname keeps only the last digits of the user number.
    private const int AUTO_NICKNAME_DIGITS = 6;

    public int m_Index = -1;
    public long m_UserNumber;
    public string m_NickName = "";
    public string m_autoNickName = "";
    public long m_coin;
    public long m_opal;
    public long m_userCash;
    public TicketInfos m_TicketInfos = new();
    public List<uint> m_BoughtCharacterIndices = [];

    /// <summary>The realm index (1 empire, 2 alliance); -1 until set.</summary>
    public int Index { get => m_Index; set => m_Index = value; }

    public long UserNumber { get => m_UserNumber; set => m_UserNumber = value; }

    /// <summary>The chosen nickname once known, else the automatic one.</summary>
    public string NickName { get => IsValidNickName ? m_NickName : m_autoNickName; set => m_NickName = value; }

    public bool IsValidNickName => !string.IsNullOrEmpty(m_NickName);

    public long Coin { get => m_coin; set => m_coin = value; }

    public long Opal { get => m_opal; set => m_opal = value; }

    public long UserCash { get => m_userCash; set => m_userCash = value; }

    public TicketInfos TicketInfos => m_TicketInfos;

    /// <summary>The character classes the server reports for the account in this realm, each once.</summary>
    public List<uint> BoughtCharacterIndices => m_BoughtCharacterIndices;

    /// <summary>Stores the balance without notifying; the caller notifies the account holder.</summary>
    public void UpdateUserCash(long cash) => m_userCash = cash;

    /// <summary>
    /// The realm's word followed by the last six digits of the user number (the whole number when it is shorter), so
    /// that calling it again gives the same name.
    /// </summary>
    public void CreateAutoNickName()
    {
        var number = m_UserNumber.ToString(CultureInfo.InvariantCulture);
        m_autoNickName = number.Length > AUTO_NICKNAME_DIGITS ? number[^AUTO_NICKNAME_DIGITS..] : number;
        m_autoNickName = m_Index switch
        {
            1 => STR_EMPIRE + m_autoNickName,
            2 => STR_ALLIANCE + m_autoNickName,
            _ => m_autoNickName,
        };
    }
}
