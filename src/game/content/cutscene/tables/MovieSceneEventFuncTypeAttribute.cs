namespace Ostrel;

/// <summary>Describes an event function for the authoring tools; the client neither applies nor reads it.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class MovieSceneEventFuncTypeAttribute(string description = "", string path = "") : Attribute
{
    public string Description { get; } = description;

    public string Path { get; } = path;
}
