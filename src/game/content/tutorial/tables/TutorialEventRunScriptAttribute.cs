namespace Ostrel;

/// <summary>Marks an operation of the tutorial manager that a script step may call by name; the designers' catalogue.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class TutorialEventRunScriptAttribute(string description = "") : Attribute
{
    private readonly string m_Description = description;

    public string Description => m_Description;
}
