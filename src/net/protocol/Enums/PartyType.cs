/*
 * Numbers party kinds sparsely: dungeon and quest parties from 1001001, conflict parties from
 * 1002000.
 */
namespace Share;

/// <summary>Kinds of parties.</summary>
public enum PartyType
{
    NONE = 0,
    DUNGEON_PARTY = 1001001,
    QUEST_PARTY = 1001101,
    CONFLICT_PARTY_LIST = 1002000,
    CONFLICT_EVENT_PARTY = 1002001,
}
