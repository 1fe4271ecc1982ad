using Ostrel.DataTypes;
using Share;

namespace Ostrel.Sandbox.Game;

/// <summary>
/// What the sandbox's mailboxes follow: how long a mail keeps, how many a list page holds, the welcome mails of a
/// new character and the epoch seconds the client reads expiry in.
/// </summary>
public static class MailRules
{
    /// <summary>Mails a list answer holds at most; the client pages on for more.</summary>
    public const int PAGE_SIZE = 10;

    public const int KEEP_DAYS = 30;

    /// <summary>The longest message, one character fewer than the client's limit.</summary>
    public const int MAX_MESSAGE_LENGTH = (int)E_MAIL.MAX_MSG_LEN - 1;

    /// <summary>Messages from players a mailbox holds at most; mails that carry rewards are never refused.</summary>
    public const int MAILBOX_MESSAGES = 100;

    /// <summary>Messages one character may send within <see cref="SEND_WINDOW"/>.</summary>
    public const int SENDS_PER_WINDOW = 10;

    public static readonly TimeSpan SEND_WINDOW = TimeSpan.FromMinutes(1);

    public const string OPERATOR_NAME = "운영팀";

    /// <summary>The potion a new character finds in its welcome parcel, and how many.</summary>
    public const uint WELCOME_POTION = 3000400;

    public const uint WELCOME_POTION_COUNT = 5;

    public const uint WELCOME_GOLD = 1000;

    /// <summary>The random box a new character finds in its mailbox: one card drawn from the box table's index.</summary>
    public const uint WELCOME_BOX = 3;

    private static readonly DateTime s_epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>Expiry is kept in UTC seconds since 1970, as the client counts it, whatever the machine's time zone.</summary>
    public static int EpochSeconds(DateTime utc) => (int)Math.Clamp((utc - s_epoch).TotalSeconds, int.MinValue, int.MaxValue);

    public static bool IsLive(MailRow mail, DateTime utcNow) => mail.ExpireAt > EpochSeconds(utcNow);

    /// <summary>Gold, a lucky box, a few potions and a letter, each kept for the usual time; the potions list above the box.</summary>
    public static IEnumerable<MailRow> Welcome(DateTime utcNow)
    {
        int expire = EpochSeconds(utcNow.AddDays(KEEP_DAYS));
        yield return new MailRow
        {
            Type = (byte)E_MAIL_TYPE.POINT, SenderName = OPERATOR_NAME, ExpireAt = expire,
            RewardType = (int)E_REWARD_TYPE.COIN, RewardAmount = WELCOME_GOLD,
            Message = "오스트렐에 오신 것을 환영합니다! 첫 여정에 쓸 골드를 보내 드립니다.",
        };
        yield return new MailRow
        {
            Type = (byte)E_MAIL_TYPE.ITEM, SenderName = OPERATOR_NAME, ExpireAt = expire,
            RewardType = (int)E_REWARD_TYPE.REWARD_RANDOM, RewardRefIndex = WELCOME_BOX, RewardAmount = 1,
            Message = "행운의 카드 한 장을 보내 드립니다. 무엇이 나올지 열어 보세요!",
        };
        yield return new MailRow
        {
            Type = (byte)E_MAIL_TYPE.ITEM, SenderName = OPERATOR_NAME, ExpireAt = expire,
            RewardType = (int)E_REWARD_TYPE.ITEM, RewardRefIndex = WELCOME_POTION, RewardAmount = WELCOME_POTION_COUNT,
            Message = "첫 사냥에 나서기 전에 물약을 챙기세요.",
        };
        yield return new MailRow
        {
            Type = (byte)E_MAIL_TYPE.MESSAGE, SenderName = OPERATOR_NAME, ExpireAt = expire,
            Message = "모험가님, 환영합니다. 성문 밖 야영지에서 첫 여정을 시작해 보세요. 늑대를 조심하세요!",
        };
    }

    /// <summary>An arena participation reward, kept for the usual time: balances come as points, anything else as an item mail.</summary>
    public static MailRow ArenaParticipation(E_REWARD_TYPE type, int refIndex, int amount, DateTime utcNow) => new()
    {
        Type = (byte)(type is E_REWARD_TYPE.COIN or E_REWARD_TYPE.CHAR_CASH or E_REWARD_TYPE.HONOR or E_REWARD_TYPE.EXP ? E_MAIL_TYPE.POINT : E_MAIL_TYPE.ITEM),
        SenderName = OPERATOR_NAME,
        ExpireAt = EpochSeconds(utcNow.AddDays(KEEP_DAYS)),
        RewardType = (int)type,
        RewardRefIndex = unchecked((uint)refIndex),
        RewardAmount = unchecked((uint)Math.Max(amount, 0)),
        Message = ARENA_PARTICIPATION_MESSAGE,
    };

    public const string ARENA_PARTICIPATION_MESSAGE = "결투장 참여 보상입니다.";

    public static Mail Record(MailRow mail) => new()
    {
        mailId = mail.MailId,
        type = mail.Type,
        senderImg = mail.SenderImg,
        senderName = mail.SenderName,
        expireAt = mail.ExpireAt,
        reward = Attachment(mail),
        message = mail.Message,
    };

    private static readonly Lazy<ILookup<int, RewardPackageData>> s_packages =
        new(() => TableHelper.ReadCSV<RewardPackageData>(CombatTables.Lines("TBL_REWARD_PACKAGE")).ToLookup(row => row.Index));

    /// <summary>What a choice box offers: the rows of the reward package it names, each a reward of its own.</summary>
    public static Reward[] Choices(MailRow mail) =>
        [.. s_packages.Value[unchecked((int)mail.RewardRefIndex)].Select(row =>
            new Reward { type = row.RewardType, refIndex = unchecked((uint)row.RewardRefIndex), amount = unchecked((uint)row.RewardAmount) })];

    public static bool Same(Reward a, Reward b) => a.type == b.type && a.refIndex == b.refIndex && a.amount == b.amount;

    public static Reward Attachment(MailRow mail) =>
        new() { type = (E_REWARD_TYPE)mail.RewardType, refIndex = mail.RewardRefIndex, amount = mail.RewardAmount };
}
