/*
 * Holds one destination float; being a struct, it is copied on assignment, so changing a copy
 * leaves the stored one as it was.
 */
using Hearth.Graph;

namespace Ostrel;

[Authored]
public struct MaterialPropertyAdapterValue_Float
{
    public float destinationValue;
}
