namespace Ostrel.DataTypes;

/// <summary>The kinds the currency bar can show: currencies, points and tickets.</summary>
public enum CurrencyType
{
    None = 0,
    HonorPoint = 1,
    SkillPoint = 2,
    RaidTicket = 3,
    ArenaTicket = 4,
    DayOfWeekTicket = 5,
    QuestTicket = 6,
    DungeonClearTicket = 7,
    InfiltrationTicket = 8,
    ReviveTicket = 9,
    CharacterCash = 10,
    Gold = 11,
    DungeonTicket = 12,
    EliteDungeonTicket = 13,
    Opal = 14,
    UserCash = 15,
}
