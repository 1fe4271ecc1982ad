namespace Ostrel;

/// <summary>Display order of an enumeration member; members without it count as order 0.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class EnumOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
