/*
 * Names the kinds of living object by explicit numbers with a gap, 1 then 5, so don't derive a
 * value from its position.
 */
namespace Ostrel;

public enum LivingObjectTypes
{
    Character = 1,
    Bot = 5,
}
