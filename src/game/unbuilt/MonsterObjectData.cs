/*
 * Adds a monster record to the living-object data; it is null, so check it before reading bounds.
 */
namespace Ostrel;

public class MonsterObjectData : LivingObjectData
{
    public MonsterDataRecord? Record => null;
}
