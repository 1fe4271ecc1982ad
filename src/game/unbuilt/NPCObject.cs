/*
 * LivingObject subtype that reports itself as a non-user of type NPC, with the default realm and
 * null NPC data.
 */
using Share;

namespace Ostrel;

public class NPCObject : LivingObject
{
    public override UserTypes UserType => UserTypes.NonUser;

    public override LivingObjectTypes LivingObjectType => LivingObjectTypes.NPC;

    public override E_REALM Realm => default;

    public NPCData? NPCData => null;
}
