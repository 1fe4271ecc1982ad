namespace Hearth.Animation;

/// <summary>A transition's test with its parameter found; -1 for a parameter the controller lacks (never true).</summary>
internal readonly record struct ConditionRuntime(AnimatorConditionMode Mode, float Threshold, int Parameter);
