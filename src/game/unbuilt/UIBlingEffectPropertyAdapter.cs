using Hearth;

namespace Ostrel;

public class UIBlingEffectPropertyAdapter : Behaviour
{
    public MaterialPropertyAdapterValue_Float factor;
}
