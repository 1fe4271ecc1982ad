/*
 * Attaches an explicit order number to a field, which includes enum members.
 */
namespace Ostrel;

[AttributeUsage(AttributeTargets.Field)]
public sealed class EnumOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
