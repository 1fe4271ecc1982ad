namespace Ostrel;

/// <summary>The badge targets: 21 fed by feature models, the reward by the hub, four groups and one without source.</summary>
public enum IndicatorTarget
{
    Achieve = 0,
    Arena = 1,
    Conflict = 2,
    DungeonDaily = 3,
    DungeonElite = 4,
    Dungeon = 5,
    Event = 6,
    Equip = 7,
    Friend = 8,
    Guild = 9,
    Infiltration = 10,
    ItemSet = 11,
    Mail = 12,
    Mission = 13,
    Quest = 14,
    Rank = 15,
    Revenge = 16,
    Reward = 17,
    Rune = 18,
    Shop = 19,
    Skill = 20,
    Specialize = 21,
    Title = 22,
    Battle = 23,
    MainMenu = 24,
    CharacterInfo = 25,
    Inventory = 26,
    Max = 27,
}
