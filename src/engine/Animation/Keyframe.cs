using Hearth.Graph;

namespace Hearth.Animation;

/// <summary>One key of a curve: a value at a time, with the slopes on either side (value per second).</summary>
[Authored]
public record struct Keyframe(float Time, float Value, float InTangent = 0f, float OutTangent = 0f, TangentMode TangentMode = TangentMode.Free);
