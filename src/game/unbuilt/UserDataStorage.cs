/*
 * Keeps the client's shared account, character, guild, inventory and event data in static fields,
 * reachable without an instance. Each holder is created when the type is initialized, so none is
 * null unless code assigns null.
 */
namespace Ostrel;

public class UserDataStorage
{
    /// <summary>
    /// The fields are not readonly: assigning one replaces the holder for later readers, but code
    /// that kept the old reference still sees the old object.
    /// </summary>
    public static SourceValue<AccountInformation> AccountInfo = new();

    public static CharacterSelectInformation CharacterSelectInfo = new();

    public static WikiItemInformation WikiItemInfo = new();

    public static AccountLocalData AccountLocalInfo = new();

    public static WorldInformation WorldInfo = new();

    public static MailInformation MailBoxInfo = new();

    public static SourceValue<GuildInformation> GuildInfo = new();

    public static SourceValue<ContentLimitInformation> ContentLimitInfo = new();

    public static SourceValue<ConflictInformation> ConflictInfo = new();

    public static ReputationInformation ReputationInfo = new();

    public static RevengeInformation RevengeInfo = new();

    public static BattleInformation BattleInfo = new();

    public static SourceValue<InvenItemInformation> ItemInventoryInfo = new();

    public static SpecialDungeonInformation SpecialDungeonInfo = new();

    public static SourceValue<EventHotTimeInfomation> EventHotTimeInfo = new();

    public static SourceValue<DailyRewardInformation> DailyRewardInfo = new();
}
