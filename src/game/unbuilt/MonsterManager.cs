/*
 * Static access to monsters by field object ID. UpdateMonsterInfo doesn't add entries, and
 * GetMonsterByFieldObjectID returns null without consulting the dictionary.
 */
using Share;

namespace Ostrel;

public class MonsterManager
{
    public static MonsterObject? GetMonsterByFieldObjectID(uint id) => null;

    /// <summary>
    /// Empty at start and typed as read-only, so callers can look up and enumerate but not add
    /// through this property.
    /// </summary>
    public static IReadOnlyDictionary<uint, MonsterObject> MonstersByFieldObjectID { get; } = new Dictionary<uint, MonsterObject>();

    public static void UpdateMonsterInfo(MobInfo info, bool init, bool spawn)
    {
    }
}
