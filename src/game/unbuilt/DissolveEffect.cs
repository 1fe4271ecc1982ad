/*
 * Gives dissolving its own effect type; its behaviour all comes from MaterialEffect.
 */
namespace Ostrel;

public class DissolveEffect : MaterialEffect
{
}
