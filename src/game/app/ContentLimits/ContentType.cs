namespace Ostrel;

/// <summary>The game features that content limits can keep locked.</summary>
public enum ContentType
{
    None = 0,
    Skill = 1,
    Rune = 2,
    Specialize = 3,
    DailyDungeon = 4,
    Arena = 5,
    Guild = 6,
    RvR = 7,
    Mission = 8,
    ConflictField = 9,
    Infiltration = 10,
    Dungeon = 11,
    SetEffect = 12,
    Revenge = 13,
    Title = 14,
    Ranking = 15,
    Shop = 16,
    EliteDungeon = 17,
    Count = 18,
}
