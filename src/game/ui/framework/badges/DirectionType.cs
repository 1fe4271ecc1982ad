namespace Ostrel;

/// <summary>The kinds of full-screen presentation; at most one of each plays at a time.</summary>
public enum DirectionType
{
    MovieScene = 0,
    MainMenu = 1,
    QuestStart = 2,
    QuestReward = 3,
    DungeonComplete = 4,
    DungeonResult = 5,
    QuestClear = 6,
    LevelUp = 7,
    Equipment = 8,
    None = 9,
}
