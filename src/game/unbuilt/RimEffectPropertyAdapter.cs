using Hearth;

namespace Ostrel;

public class RimEffectPropertyAdapter : Behaviour
{
    public MaterialPropertyAdapterValue_Float rimPower;
}
