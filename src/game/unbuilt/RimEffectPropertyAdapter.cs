/*
 * Exposes two rim material values as public fields; ConnectMaterial leaves both untouched.
 */
using Hearth;

namespace Ostrel;

public class RimEffectPropertyAdapter : Behaviour
{
    public MaterialPropertyAdapterValue_Float rimPower;

    public MaterialPropertyAdapterValue_Float rimExponential;

    public void ConnectMaterial()
    {
    }
}
