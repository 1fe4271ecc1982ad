/*
 * Gives the base conquest panel its own gauge type, with inherited behaviour.
 */
using Hearth.Graph;

namespace Ostrel;

[Authored]
public class UI_Conflict_GaugeRealm_BaseConquest : UI_Conflict_GaugeRealm
{
}
