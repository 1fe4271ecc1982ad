/*
 * Gives arena enemy bots a distinct controller type with NController's behaviour unchanged.
 */
namespace Ostrel;

public class ArenaEnemyBotController : NController
{
}
