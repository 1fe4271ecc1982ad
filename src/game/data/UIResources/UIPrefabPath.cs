namespace Ostrel;

/// <summary>The path of a UI class's layout, relative to the UI layout folder; a class without it uses its own name.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class UIPrefabPath(string name) : Attribute
{
    public string Name { get; } = name;
}
