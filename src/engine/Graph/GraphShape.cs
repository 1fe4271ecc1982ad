using Hearth.Assets;

namespace Hearth.Graph;

/// <summary>
/// How one authored type is written, read and copied. Every authored field has a shape; the same shape serves
/// cloning and archives, so the two can never disagree about what a tree holds.
/// </summary>
internal abstract class GraphShape(Type type, MemberKind kind)
{
    public Type Type { get; } = type;

    /// <summary>Written before each member's data, so that a member whose kind changed is skipped, not misread.</summary>
    public MemberKind Kind { get; } = kind;

    /// <summary>The fewest bytes one value takes, used to check element counts against what is left.</summary>
    public virtual int MinimumSize => 1;

    public abstract void Write(AssetWriter writer, object? value, GraphWriteContext context);

    public abstract object? Read(AssetReader reader, GraphReadContext context);

    /// <summary>A copy whose references into the copied tree point at the copies.</summary>
    public abstract object? Clone(object? value, CloneContext context);

    /// <summary>Reports every reference held in the value (inside arrays, records and handlers too) with its path.</summary>
    public virtual void VisitReferences(object? value, string path, Action<string, Type, object?> found)
    {
    }
}
