/*
 * Adds a nullable bot record and a damage rate of 1, which leaves multiplied damage unchanged.
 */
namespace Ostrel;

public class BotObjectData : LivingObjectData
{
    public BotData? Record => null;

    public float PVPDamageRate => 1f;
}
