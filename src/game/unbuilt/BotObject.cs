/*
 * Identifies a living object as a Bot and NonUser with the default realm, so code holding the base
 * type can tell it apart.
 */
using Share;

namespace Ostrel;

public class BotObject : LivingObject
{
    public Zone? m_zone;

    public override LivingObjectTypes LivingObjectType => LivingObjectTypes.Bot;

    public override UserTypes UserType => UserTypes.NonUser;

    public override E_REALM Realm => default;

    /// <summary>
    /// Null here, so guard reads of the bot's data.
    /// </summary>
    public BotObjectData? BotData => null;

    public RimEffectPropertyAdapter? HitEffectAdapter => null;
}
