/*
 * Classifies harvest objects as living objects that belong to no user; their realm is the enum's
 * zero value, NONE.
 */
using Share;

namespace Ostrel;

public class HarvestObject : LivingObject
{
    public override UserTypes UserType => UserTypes.NonUser;

    public override LivingObjectTypes LivingObjectType => LivingObjectTypes.Harvest;

    public override E_REALM Realm => default;
}
