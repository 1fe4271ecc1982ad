namespace Ostrel;

/// <summary>Says that a trigger-function parameter of this record type is stored as nested "{name:value}" groups.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct, Inherited = false)]
public sealed class AnimationEvent_FuncParamAttribute : Attribute;
