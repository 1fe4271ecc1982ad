namespace Ostrel;

public struct MaterialPropertyAdapterValue_Float
{
    public float destinationValue;
}
