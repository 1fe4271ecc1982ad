namespace Ostrel;

/// <summary>
/// The root of the session's models: every feature model that outlives scene changes hangs from here. Each is created
/// once, in the order below, when the class is first used, and never replaced; a logout empties some of them.
/// </summary>
public static class UserDataStorage
{
    public static readonly SourceValue<AccountInformation> AccountInfo = new(new AccountInformation());

    public static readonly AccountLocalData AccountLocalInfo = new();

    public static readonly BattleInformation BattleInfo = new();

    public static readonly SourceValue<InvenItemInformation> ItemInventoryInfo = new(new InvenItemInformation());

    public static readonly SourceValue<ItemGrowInfo_Levelup> ItemGrowInfo_LevelUp = new(new ItemGrowInfo_Levelup());

    public static readonly SourceValue<ItemGrowInfo_Upgrade> ItemGrowInfo_Upgrade = new(new ItemGrowInfo_Upgrade());

    public static readonly SourceValue<ItemGrowInfo_Compose> ItemGrowInfo_Compose = new(new ItemGrowInfo_Compose());

    public static readonly SourceValue<ItemGrowInfo_OverLevel> ItemGrowInfo_OverLevel = new(new ItemGrowInfo_OverLevel());

    public static readonly SourceValue<WorldInformation> WorldInfo = new(new WorldInformation());

    public static readonly SourceValue<CharacterSelectInformation> CharacterSelectInfo = new(new CharacterSelectInformation());

    public static readonly ArenaInformation ArenaInfo = new();

    public static readonly SourceValue<IndunInformation> IndunInfo = new(new IndunInformation());

    public static readonly SourceValue<ConflictInformation> ConflictInfo = new(new ConflictInformation());

    public static readonly SourceValue<MailInformation> MailBoxInfo = new(new MailInformation());

    public static readonly SourceValue<MailRetrieveItemInformation> MailRetrieveItemInfo = new(new MailRetrieveItemInformation());

    public static readonly SourceValue<GuildInformation> GuildInfo = new(new GuildInformation());

    public static readonly SourceValue<GuildSearchInformation> GuildSearchInfo = new(new GuildSearchInformation());

    public static readonly SourceValue<WikiItemInformation> WikiItemInfo = new(new WikiItemInformation());

    public static readonly SourceValue<WikiModelInformation> WikiModelInfo = new(new WikiModelInformation());

    public static readonly SpecialDungeonInformation SpecialDungeonInfo = new();

    public static readonly SourceValue<EventHotTimeInfomation> EventHotTimeInfo = new(new EventHotTimeInfomation());

    public static readonly SourceValue<RevengeInformation> RevengeInfo = new(new RevengeInformation());

    public static readonly SourceValue<SpecializeInformation> SpecializeInfo = new(new SpecializeInformation());

    public static readonly VigorInformation VigorInfo = new();

    public static readonly SourceValue<DailyRewardInformation> DailyRewardInfo = new(new DailyRewardInformation());

    public static readonly RankInformation RankInfo = new();

    public static readonly SourceValue<ContentLimitInformation> ContentLimitInfo = new(new ContentLimitInformation());

    public static readonly SourceValue<ReputationInformation> ReputationInfo = new(new ReputationInformation());

    /// <summary>
    /// A usable item's count changed: its serial and the new count. Starts with an empty handler, so raising it needs
    /// no check.
    /// </summary>
    public static event Action<long, int> OnFieldItemChanged = static (_, _) => { };

    public static void RaiseFieldItemChanged(long itemSerial, int count) => OnFieldItemChanged(itemSerial, count);
}
