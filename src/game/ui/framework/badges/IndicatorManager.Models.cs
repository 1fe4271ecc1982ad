/*
 * Gives typed static access to single feature models held by the hub. Each property passes a fixed
 * target to GetIndicatorInformation, which looks the model up in the living instance and casts it
 * to the named type. Nothing is cached here, so a read always reflects the current hub. The result
 * is null while no hub is alive, so callers must check it before feeding a model.
 */
namespace Ostrel;

/// <summary>Direct reads of the feature models that other features feed.</summary>
public partial class IndicatorManager
{
    /// <summary>
    /// The target picks the model and the type argument only checks it, so the two must agree:
    /// asking for the Arena target as AchieveIndicatorInformation would give null, not an
    /// exception.
    /// </summary>
    public static AchieveIndicatorInformation? AchieveIndicatorInformation => GetIndicatorInformation<AchieveIndicatorInformation>(IndicatorTarget.Achieve);
    public static ArenaIndicatorInformation? ArenaIndicatorInformation => GetIndicatorInformation<ArenaIndicatorInformation>(IndicatorTarget.Arena);
    public static DungeonIndicatorInformation? DungeonIndicatorInformation => GetIndicatorInformation<DungeonIndicatorInformation>(IndicatorTarget.Dungeon);
    public static DungeonDailyIndicatorInformation? DungeonDailyIndicatorInformation => GetIndicatorInformation<DungeonDailyIndicatorInformation>(IndicatorTarget.DungeonDaily);
    public static DungeonEliteIndicatorInformation? DungeonEliteIndicatorInformation => GetIndicatorInformation<DungeonEliteIndicatorInformation>(IndicatorTarget.DungeonElite);
    public static EquipIndicatorInformation? EquipIndicatorInformation => GetIndicatorInformation<EquipIndicatorInformation>(IndicatorTarget.Equip);
    public static FriendIndicatorInformation? FriendIndicatorInformation => GetIndicatorInformation<FriendIndicatorInformation>(IndicatorTarget.Friend);
    public static InfiltrationIndicatorInformation? InfiltrationIndicatorInformation => GetIndicatorInformation<InfiltrationIndicatorInformation>(IndicatorTarget.Infiltration);
    public static ItemSetIndicatorInformation? ItemSetIndicatorInformation => GetIndicatorInformation<ItemSetIndicatorInformation>(IndicatorTarget.ItemSet);
    /// <summary>
    /// Mail is a member of no group, so a change in this model moves only its own badge; the same
    /// holds for Quest and Title.
    /// </summary>
    public static MailIndicatorInformation? MailIndicatorInformation => GetIndicatorInformation<MailIndicatorInformation>(IndicatorTarget.Mail);
    public static MissionIndicatorInformation? MissionIndicatorInformation => GetIndicatorInformation<MissionIndicatorInformation>(IndicatorTarget.Mission);
    public static QuestIndicatorInformation? QuestIndicatorInformation => GetIndicatorInformation<QuestIndicatorInformation>(IndicatorTarget.Quest);
    public static RankIndicatorInformation? RankIndicatorInformation => GetIndicatorInformation<RankIndicatorInformation>(IndicatorTarget.Rank);
    public static RuneIndicatorInformation? RuneIndicatorInformation => GetIndicatorInformation<RuneIndicatorInformation>(IndicatorTarget.Rune);
    public static ShopIndicatorInformation? ShopIndicatorInformation => GetIndicatorInformation<ShopIndicatorInformation>(IndicatorTarget.Shop);
    public static SkillIndicatorInformation? SkillIndicatorInformation => GetIndicatorInformation<SkillIndicatorInformation>(IndicatorTarget.Skill);
    public static SpecializeIndicatorInformation? SpecializeIndicatorInformation => GetIndicatorInformation<SpecializeIndicatorInformation>(IndicatorTarget.Specialize);
    public static TitleIndicatorInformation? TitleIndicatorInformation => GetIndicatorInformation<TitleIndicatorInformation>(IndicatorTarget.Title);
}
