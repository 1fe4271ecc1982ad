/*
 * Exposes one float material value, factor, on an authored behaviour.
 */
using Hearth;
using Hearth.Graph;

namespace Ostrel;

[Authored]
public class UIBlingEffectPropertyAdapter : Behaviour
{
    public MaterialPropertyAdapterValue_Float factor;
}
