/*
 * Turns a mail's reward and expiry into the text lines the mailbox shows. GetSubContents picks a
 * template by reward type and fills it with the amount, looking up names in the item, ticket and
 * package tables; an empty result means there is no line to show. GetExpireTimeText works the
 * remaining time out into days, hours and minutes, or a fixed text when under a minute is left.
 * The class keeps no state, and formatting goes through the invariant culture, so the player's
 * locale does not change the digits or separators.
 */
using System.Globalization;
using System.Text;
using Ostrel.DataTypes;
using Share;

namespace Ostrel;

/// <summary>The mailbox's texts worked out from a mail: the reward line under its content and its expiry countdown.</summary>
public static class MailTexts
{
    /// <summary>
    /// The number is grouped by thousands: 12500 is written 12,500, and zero is still written as 0.
    /// </summary>
    public const string REWARD_AMOUNT_TEXT = "보상 : {0:#,##0} {1}";
    public const string REWARD_COUNT_TEXT = "보상 : {0} x {1}";
    public const string REWARD_RANDOM_TEXT = "보상 : 장비 뽑기권 x {0}";
    public const string REWARD_BOX_TEXT = "보상 : 보상 상자 x {0}";
    public const string REWARD_SELECT_BOX_TEXT = "보상 : 보상선택 상자 x {0}";
    public const string REWARD_HONOR_TEXT = "보상 : {0:#,##0} 명예점수";
    public const string REWARD_CHARACTER_ITEM_TEXT = "보상 : 캐릭터 장비 x {0}";
    public const string EXPIRE_DAYS_TEXT = "{0}일 ";
    public const string EXPIRE_HOURS_TEXT = "{0:D2}시간 ";
    public const string EXPIRE_MINUTES_TEXT = "{0:D2}분 ";
    public const string EXPIRE_SOON_TEXT = "곧 유효 기간 만료";
    public const string CLASS_ONLY_SUFFIX = " 전용";

    private static readonly CultureInfo s_invariant = CultureInfo.InvariantCulture;

    /// <summary>What the attachment brings, in one line; empty where the mail says nothing of it.</summary>
    public static string GetSubContents(Reward reward)
    {
        // The tables are keyed by int; unchecked lets an index above int.MaxValue wrap to a
        // negative one instead of throwing.
        int refIndex = unchecked((int)reward.refIndex);
        uint amount = reward.amount;
        switch (reward.type)
        {
            case E_REWARD_TYPE.COIN or E_REWARD_TYPE.CHAR_CASH or E_REWARD_TYPE.EXP:
                return Format(REWARD_AMOUNT_TEXT, amount, reward.type.ToDisplayString(E_TICKET_TYPE.NONE));
            case E_REWARD_TYPE.ITEM:
                // An item without a table row gives an empty text, which UI_Board_Mail.ContentText
                // takes as no reward line.
                return ItemDataTable.instance.GetItemFromPool(refIndex) is { } item ? Format(REWARD_COUNT_TEXT, item.ItemName, amount) : "";
            case E_REWARD_TYPE.REWARD_RANDOM or E_REWARD_TYPE.REWARD_RANDOM_SET:
                return Format(REWARD_RANDOM_TEXT, amount);
            case E_REWARD_TYPE.PACKAGE:
                return PackageLine(refIndex, amount, REWARD_BOX_TEXT);
            case E_REWARD_TYPE.SELECT_PACKAGE:
                return PackageLine(refIndex, amount, REWARD_SELECT_BOX_TEXT);
            case E_REWARD_TYPE.HONOR:
                return Format(REWARD_HONOR_TEXT, amount);
            case E_REWARD_TYPE.TICKET:
                return TicketDataTable.instance.Get(refIndex) is { } ticket ? Format(REWARD_COUNT_TEXT, ticket.Comment, amount) : "";
            case E_REWARD_TYPE.REWARD_CHARACTER_ITEM:
                return Format(REWARD_CHARACTER_ITEM_TEXT, amount);
            default:
                return "";
        }
    }

    /// <summary>
    /// The two templates take their arguments differently: with a name the amount is {1}, in the
    /// unnamed one it is {0}.
    /// </summary>
    private static string PackageLine(int refIndex, uint amount, string unnamed)
    {
        string name = FindPackageContents(refIndex);
        return name.Length > 0 ? Format(REWARD_COUNT_TEXT, name, amount) : Format(unnamed, amount);
    }

    /// <summary>The name of the package's first display row, or empty when it has none.</summary>
    public static string FindPackageContents(int refIndex) =>
        RewardDataTable.instance.GetRewardPackageShowDatas(refIndex) is [var first, ..] ? first.Name : "";

    /// <summary>Days, hours and minutes left; once a piece is written the smaller ones follow, zero or not.</summary>
    public static string GetExpireTimeText(int expireSeconds) => GetExpireTimeText(expireSeconds, MailManager.UtcNow);

    /// <summary>
    /// With 1 day and 5 minutes left the text reads "1일 00시간 05분 ", the zero hours kept because the
    /// days were written. With 59 seconds left, or the time already past, no piece is written and
    /// the expiring-soon text is returned.
    /// </summary>
    public static string GetExpireTimeText(int expireSeconds, DateTime now)
    {
        TimeSpan left = MailManager.GetExpireTime(expireSeconds) - now;
        var text = new StringBuilder();
        // Days holds the whole days, Hours and Minutes only the remainder, so the pieces never
        // count the same time twice.
        if (left.Days > 0)
            text.AppendFormat(s_invariant, EXPIRE_DAYS_TEXT, left.Days);
        if (left.Hours > 0 || text.Length > 0)
            text.AppendFormat(s_invariant, EXPIRE_HOURS_TEXT, left.Hours);
        if (left.Minutes > 0 || text.Length > 0)
            text.AppendFormat(s_invariant, EXPIRE_MINUTES_TEXT, left.Minutes);
        return text.Length == 0 ? EXPIRE_SOON_TEXT : text.ToString();
    }

    private static string Format(string format, params object[] args) => string.Format(s_invariant, format, args);
}
