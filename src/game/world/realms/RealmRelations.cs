/*
 * One realm's stance toward another; an unset value is Enemy.
 */
namespace Ostrel;

public enum RealmRelations
{
    Enemy = 0,
    Friend = 1,
}
