/*
 * LivingObject subtype with no members of its own; it inherits the Character object type.
 */
namespace Ostrel;

public class MonsterObject : LivingObject
{
}
