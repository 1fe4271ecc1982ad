/*
 * Identifies limited content by explicit numbers with gaps; no member is 0, so a default value
 * matches none.
 */
namespace Ostrel;

public enum ContentType
{
    Rune = 2,
    DailyDungeon = 4,
    Arena = 5,
    ConflictField = 9,
    Infiltration = 10,
    Dungeon = 11,
}
