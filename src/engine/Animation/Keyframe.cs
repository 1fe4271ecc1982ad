using Hearth.Graph;

namespace Hearth.Animation;

/// <summary>One key of a curve: a value at a time, with the slopes on either side (value per second).</summary>
[Authored]
public record struct Keyframe(
    [field: AuthoredField] float Time,
    [field: AuthoredField] float Value,
    [field: AuthoredField] float InTangent = 0f,
    [field: AuthoredField] float OutTangent = 0f,
    [field: AuthoredField] TangentMode TangentMode = TangentMode.Free);
