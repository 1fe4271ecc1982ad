using System.Numerics;

namespace Hearth.Animation;

/// <summary>One child of a blend tree: its motion, where it sits (a threshold in 1D, a point in 2D) and its own speed.</summary>
public sealed record ChildMotion(Motion Motion, float Threshold = 0f, Vector2 Position = default, float TimeScale = 1f);
