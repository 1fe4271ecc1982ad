/*
 * Gives the death match panel its own gauge type, with inherited behaviour.
 */
using Hearth.Graph;

namespace Ostrel;

[Authored]
public class UI_Conflict_GaugeRealm_DeathMatch : UI_Conflict_GaugeRealm
{
}
