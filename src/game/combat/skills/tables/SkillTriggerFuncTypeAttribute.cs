namespace Ostrel;

/// <summary>Marks a function of the function player that a trigger function row may name.</summary>
[AttributeUsage(AttributeTargets.Method, Inherited = false)]
public sealed class SkillTriggerFuncTypeAttribute(string description) : Attribute
{
    /// <summary>A one-line description for authoring tools.</summary>
    public string Description { get; } = description;
}

/// <summary>Marks a function whose trigger rows matter to the game server.</summary>
[AttributeUsage(AttributeTargets.Method, Inherited = false)]
public sealed class SkillTriggerFuncServerAttribute : Attribute;

/// <summary>Marks a function whose damage-ratio parameters matter to the game server.</summary>
[AttributeUsage(AttributeTargets.Method, Inherited = false)]
public sealed class SkillTriggerFuncServerParametersAttribute : Attribute;
