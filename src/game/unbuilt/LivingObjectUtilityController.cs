/*
 * Component that accepts AI state changes and target clearing; both calls return without changing
 * anything, whatever flags are passed.
 */
using Hearth;
using Ostrel.DataTypes;

namespace Ostrel;

public class LivingObjectUtilityController : Behaviour
{
    public void SetAiState(AIStateTypes state, bool skipCheckSkillAvailable, bool presetByClient)
    {
    }

    public void ClearTarget()
    {
    }
}
